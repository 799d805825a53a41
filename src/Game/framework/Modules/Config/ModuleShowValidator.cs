using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Decides whether a module may be shown with given arguments; asked before the show and again before the module appears.</summary>
public abstract class ModuleShowValidator : ConfigAsset
{
    public abstract bool CanShow(AbstractArgs? args);
}
