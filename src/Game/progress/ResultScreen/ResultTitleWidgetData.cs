/*
 * Tells ResultTitleWidget whether to show its win or lose group.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class ResultTitleWidgetData : UIPanelData
{
    public bool IsWin { get; set; }
}
