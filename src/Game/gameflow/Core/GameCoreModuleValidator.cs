using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>The game core module may always be shown.</summary>
public sealed class GameCoreModuleValidator : ModuleShowValidator
{
    public override bool CanShow(AbstractArgs? args) => true;
}
