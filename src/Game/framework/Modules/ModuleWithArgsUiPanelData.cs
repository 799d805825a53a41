using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The start panel's data of a module shown with arguments; <see cref="Args"/> reads them from the module.</summary>
public class ModuleWithArgsUiPanelData<TModule, TArgs> : ModuleUiPanelData<TModule>
    where TModule : ModuleWithArgs<TArgs>
    where TArgs : AbstractArgs
{
    public ModuleWithArgsUiPanelData(TModule module)
        : base(module)
    {
    }

    public TArgs? Args => Module.Args;
}
