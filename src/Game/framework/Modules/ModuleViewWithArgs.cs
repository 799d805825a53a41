using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The view of a module shown with arguments; <see cref="Args"/> reads them from the module.</summary>
public abstract class ModuleViewWithArgs<TModule, TArgs> : ModuleView<TModule>
    where TModule : ModuleWithArgs<TArgs>
    where TArgs : AbstractArgs
{
    public TArgs? Args => Module.Args;
}
