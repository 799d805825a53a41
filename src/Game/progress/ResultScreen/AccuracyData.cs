/*
 * Carries the start, end and maximum progress to AccuracyWidget, and whether to animate between
 * them.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class AccuracyData : UIPanelData
{
    public float StartProgress { get; set; }

    public float EndProgress { get; set; }

    public float MaxProgress { get; set; }

    public bool IsAnimate { get; set; }
}
