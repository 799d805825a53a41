using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The lose panel's data: what its return to the menu does (the module UI shows the result panel).</summary>
public class LosePanelData : UIPanelData
{
    public Action? EventReturnToMenu { get; set; }
}
