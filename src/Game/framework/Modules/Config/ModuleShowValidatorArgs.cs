using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>A validator of arguments of <typeparamref name="T"/>: null stays null, any other type is a cast error.</summary>
public abstract class ModuleShowValidatorArgs<T> : ModuleShowValidator
    where T : AbstractArgs
{
    public sealed override bool CanShow(AbstractArgs? args) => CanShowArgs(args == null ? null : (T)args);

    protected abstract bool CanShowArgs(T? args);
}
