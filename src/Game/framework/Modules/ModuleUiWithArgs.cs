using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The UI of a module shown with arguments; its start panel gets a <see cref="ModuleWithArgsUiPanelData{TModule, TArgs}"/>.</summary>
public abstract class ModuleUiWithArgs<TModule, TArgs> : ModuleUi<TModule>
    where TModule : ModuleWithArgs<TArgs>
    where TArgs : AbstractArgs
{
    public TArgs? Args => Module.Args;

    protected override UIPanelData CreatePanelData() => new ModuleWithArgsUiPanelData<TModule, TArgs>(Module);
}
