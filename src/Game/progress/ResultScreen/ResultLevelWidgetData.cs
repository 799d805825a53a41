using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

public sealed class ResultLevelWidgetData : UIPanelData
{
    /// <summary>The one-based number shown to the player.</summary>
    public int LevelNumber { get; set; }
}
