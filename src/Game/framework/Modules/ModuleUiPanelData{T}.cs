namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The start panel's data with the module typed.</summary>
public class ModuleUiPanelData<TModule> : ModuleUiPanelData
    where TModule : Module
{
    public ModuleUiPanelData(TModule module)
        : base(module)
    {
        Module = module;
    }

    public TModule Module { get; }
}
