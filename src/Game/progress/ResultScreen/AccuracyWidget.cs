/*
 * Shows progress as a bar and a text, either of which may be absent. ShowWidget draws the start
 * value, then either jumps to the end value and stays up, or starts the Animate routine, which
 * ends by calling HideWidget. Both ShowWidget and HideWidget stop a routine still in progress, so
 * two runs never write to the bar together.
 */
using System.Collections;
using System.Globalization;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// A progress bar (a filled image) and its percentage, moving from the data's start to its end: at once, or
/// after a delay over a duration on the world's clock, after which the widget waits and hides itself.
/// </summary>
public sealed class AccuracyWidget : UiAnimatedWidget<AccuracyData>
{
    private Routine? m_animation;

    public Image? ProgressSlider { get; set; }

    public Text? ProgressValueText { get; set; }

    public string ProgressValueTextFormat { get; set; } = "{0:0}%";

    public float AnimationProgressDelay { get; set; } = 0.5f;

    public float AnimationProgressAfterDelay { get; set; } = 0.5f;

    public float AnimationProgressDuration { get; set; } = 1f;

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var data = Data!;
        ShowProgress(data.StartProgress, data.MaxProgress);
        StopRoutine(m_animation);
        if (!data.IsAnimate)
        {
            ShowProgress(data.EndProgress, data.MaxProgress);
            return;
        }

        m_animation = StartRoutine(Animate(data));
    }

    public override void HideWidget(bool immediate)
    {
        StopRoutine(m_animation);
        m_animation = null;
        base.HideWidget(immediate);
    }

    private IEnumerator Animate(AccuracyData data)
    {
        yield return new WaitForSeconds(AnimationProgressDelay);
        // The loop ends before t reaches 1, so the exact end value is drawn after it. A duration
        // of zero skips the loop and its division.
        for (var elapsed = 0f; elapsed < AnimationProgressDuration; elapsed += World.Time.DeltaTime)
        {
            var t = elapsed / AnimationProgressDuration;
            // From 20 to 80 over 1 s, 0.25 s in: 20 + 60 × 0.25 = 35.
            ShowProgress(data.StartProgress + ((data.EndProgress - data.StartProgress) * t), data.MaxProgress);
            yield return null;
        }

        ShowProgress(data.EndProgress, data.MaxProgress);
        yield return new WaitForSeconds(AnimationProgressAfterDelay);
        // Cleared first, because HideWidget would otherwise stop the very routine that is calling
        // it.
        m_animation = null;
        HideWidget(false);
    }

    /// <summary>
    /// The bar gets progress / max, empty when max is not positive; the text gets progress itself.
    /// </summary>
    private void ShowProgress(float progress, float max)
    {
        if (ProgressSlider != null)
        {
            ProgressSlider.FillAmount = max > 0f ? progress / max : 0f;
        }

        if (ProgressValueText != null)
        {
            ProgressValueText.Content = string.Format(CultureInfo.InvariantCulture, ProgressValueTextFormat, progress);
        }
    }
}
