using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The main module until the game flow has a menu: it plays the levels the application's settings name,
/// one after another. Loading it loads the game's configurations; showing it opens the level screen under
/// the module's own container; hiding it takes the screen and its session down.
/// </summary>
public sealed class LevelSessionModule : Module
{
    [Inject]
    private AssetProvider m_assets = null!;

    [Inject]
    private LevelSessionSettings m_settings = null!;

    private AssetRequest<IReadOnlyList<ConfigAsset>>? m_configs;

    /// <summary>The screen while the module is shown.</summary>
    public LevelScreen? Screen { get; private set; }

    // A failed load still shows the module: the screen tells the player what could not be read.
    protected override void OnLoadAssets()
    {
        m_configs ??= GameConfigs.Load(m_assets);
        m_configs.Completed += _ => OnAssetsLoaded(true);
    }

    protected override void OnShow()
    {
        Screen = LevelScreen.Open(Container, m_configs!, m_settings, Transform);
        base.OnShow();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Screen?.GameObject.Destroy();
        Screen = null;
    }
}
