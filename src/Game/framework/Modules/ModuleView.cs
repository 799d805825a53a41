namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The view of a module of type <typeparamref name="TModule"/>.</summary>
public abstract class ModuleView<TModule> : ModuleViewBase
    where TModule : Module
{
    public TModule Module => (TModule)BaseModule;
}
