using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>A module shown with arguments of <typeparamref name="TArgs"/>: <see cref="Args"/> holds them while it is shown.</summary>
public abstract class ModuleWithArgs<TArgs> : Module
    where TArgs : AbstractArgs
{
    public TArgs? Args { get; private set; }

    // Set before the base show, so a show callback already sees the arguments.
    protected override void OnShow()
    {
        Args = BaseArgs == null ? null : (TArgs)BaseArgs;
        base.OnShow();
    }

    protected override void OnHide()
    {
        Args = null;
        base.OnHide();
    }

    protected sealed override AbstractArgs? CreateDefaultArgs() => CreateDefaultModuleArgs();

    /// <summary>The arguments of a load given none.</summary>
    protected virtual TArgs? CreateDefaultModuleArgs() => null;
}
