using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>A module's view: the scene side of a module, given the module of its context by injection.</summary>
public abstract class ModuleViewBase : BaseModule
{
    /// <summary>The module this view belongs to.</summary>
    [Inject]
    public Module BaseModule { get; private set; } = null!;

    protected override Type BaseClass => typeof(ModuleViewBase);

    protected override void OnBindingInherited(Type boundType)
    {
    }
}
