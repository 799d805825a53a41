using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Gameflow;

/// <summary>Binds how the application wants levels played, for the game core module, and the game's global random generator.</summary>
public sealed class LevelSessionSettingsInstaller(LevelSessionSettings settings, int seed) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(settings);
        Container.BindInstance(new GameRandom(seed));
    }
}
