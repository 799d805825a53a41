using System.Collections;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A message that hides itself after its data's life time; new data starts the time again.</summary>
public sealed class NotificationPopupPanel : UIMessageBoard<NotificationPopupPanelData>
{
    private Routine? m_lifeTimer;
    private float m_elapsed;

    public Text MessageText { get; set; } = null!;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        MessageText.Content = Data?.Message ?? string.Empty;
        m_elapsed = 0f;
        m_lifeTimer = StartRoutine(LifeTimer());
    }

    public override void UpdatePanel(UIPanelData? data)
    {
        base.UpdatePanel(data);
        MessageText.Content = Data?.Message ?? string.Empty;
        m_elapsed = 0f;
    }

    public override void DeInitialize()
    {
        StopRoutine(m_lifeTimer);
        m_lifeTimer = null;
        base.DeInitialize();
    }

    private IEnumerator LifeTimer()
    {
        var time = World.Time;
        var frame = time.FrameCount;
        while (m_elapsed < (Data?.LifeTime ?? 0f))
        {
            yield return null;

            // Started inside a frame's update, the routine is resumed once more in that same frame.
            if (time.FrameCount != frame)
            {
                frame = time.FrameCount;
                m_elapsed += time.UnscaledDeltaTime;
            }
        }

        m_lifeTimer = null;
        InvokeHidePanel();
    }
}
