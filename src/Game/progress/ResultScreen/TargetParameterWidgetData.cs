/*
 * Carries the measured value that TargetParameterWidget formats when shown.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class TargetParameterWidgetData : UIPanelData
{
    public float TargetParameterValue { get; set; }
}
