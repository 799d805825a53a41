using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>
/// The game scene's bindings, made into the scene container's parent (the application's) so that levels
/// created later receive them: the scene's cameras (injected with the parent's signals and sounds), and the one baby, built from its template on the first
/// request and handed to every level after that.
/// </summary>
public sealed class SceneGameInstaller : Installer
{
    private readonly CamerasManager m_camerasManager;
    private readonly Template m_playerPrefab;

    public SceneGameInstaller(CamerasManager camerasManager, Template playerPrefab)
    {
        m_camerasManager = camerasManager ?? throw new ArgumentNullException(nameof(camerasManager));
        m_playerPrefab = playerPrefab ?? throw new ArgumentNullException(nameof(playerPrefab));
    }

    public override void InstallBindings()
    {
        var projectContainer = Container.Parent
            ?? throw new InvalidOperationException("SceneGameInstaller: InstallBindings: the scene's container has no parent!");
        projectContainer.Bind<CamerasManager>().FromInstance(m_camerasManager).AsCached();
        projectContainer.Bind<BabyPlayer>().FromComponentInNewPrefab(m_playerPrefab).AsCached();
    }
}
