using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class TimerWidgetData : UIPanelData
{
    public float Seconds { get; set; }

    /// <summary>Called once when the countdown reaches zero, with the widget.</summary>
    public Action<TimerWidget>? EventTimerFinished { get; set; }
}
