using System.Globalization;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// A countdown from the data's seconds on the world's clock: whole seconds left (rounded up) and a draining
/// image; at zero it calls the data's <see cref="TimerWidgetData.EventTimerFinished"/> once. Hiding stops it.
/// </summary>
public sealed class TimerWidget : UiAnimatedWidget<TimerWidgetData>
{
    private float m_remaining;
    private bool m_running;

    public Text? TimeText { get; set; }

    public Image? ProgressImage { get; set; }

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        m_remaining = Data?.Seconds ?? 0f;
        m_running = true;
        Show(m_remaining);
    }

    public override void HideWidget(bool immediate)
    {
        m_running = false;
        base.HideWidget(immediate);
    }

    protected override void Update()
    {
        if (!m_running || Data is not { } data)
        {
            return;
        }

        m_remaining -= World.Time.DeltaTime;
        if (m_remaining > 0f)
        {
            Show(m_remaining);
            return;
        }

        m_running = false;
        Show(0f);
        data.EventTimerFinished?.Invoke(this);
    }

    private void Show(float remaining)
    {
        if (TimeText != null)
        {
            TimeText.Content = MathF.Ceiling(remaining).ToString("0", CultureInfo.InvariantCulture);
        }

        if (ProgressImage != null)
        {
            var seconds = Data?.Seconds ?? 0f;
            ProgressImage.FillAmount = seconds > 0f ? remaining / seconds : 0f;
        }
    }
}
