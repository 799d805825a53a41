using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Gameflow;

/// <summary>Binds how the application wants levels played, for the level session module.</summary>
public sealed class LevelSessionSettingsInstaller(LevelSessionSettings settings) : Installer
{
    public override void InstallBindings() => Container.BindInstance(settings);
}
