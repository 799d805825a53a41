using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The UI of the view of a module shown with arguments; <see cref="Args"/> reads them from the module.</summary>
public abstract class ViewUiWithArgs<TView, TModule, TArgs> : ViewUi<TView, TModule>
    where TView : ModuleView<TModule>
    where TModule : ModuleWithArgs<TArgs>
    where TArgs : AbstractArgs
{
    public TArgs? Args => Module.Args;
}
