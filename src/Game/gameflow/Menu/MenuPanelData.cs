using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>What the menu state tells the menu panel: whether the state left last was a won level.</summary>
public sealed class MenuPanelData : UIPanelData
{
    public bool LevelCompleted { get; set; }
}
