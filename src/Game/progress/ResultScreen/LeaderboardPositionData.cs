/*
 * Hands a one-based place to LeaderboardPositionWidget, which treats missing data as place 0.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class LeaderboardPositionData : UIPanelData
{
    /// <summary>One-based.</summary>
    public int Position { get; set; }
}
