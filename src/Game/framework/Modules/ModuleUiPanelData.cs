using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The data a module UI hands its start panel: the module.</summary>
public class ModuleUiPanelData : UIPanelData
{
    public ModuleUiPanelData(Module module)
    {
        ModuleBase = module ?? throw new ArgumentNullException(nameof(module));
    }

    public Module ModuleBase { get; }
}
