using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The main module until the game flow has a menu: it plays the player's levels from the catalogue, one after
/// another, saving the progress of each win (or, when the application names a level, that one and then the
/// shipped order, keeping no progress), with the coin balance at the top and the game panel under it, which
/// it hands each level as the screen starts it. Loading it loads the game's
/// configurations; showing it opens the level screen under the module's own container; hiding it takes the
/// screen, its session and both panels down.
/// </summary>
public sealed class LevelSessionModule : Module
{
    [Inject]
    private AssetProvider m_assets = null!;

    [Inject]
    private LevelSessionSettings m_settings = null!;

    [Inject]
    private User m_user = null!;

    [Inject]
    private GameCoreConfig m_gameConfig = null!;

    [Inject]
    private UIManager m_uiManager = null!;

    private AssetRequest<IReadOnlyList<ConfigAsset>>? m_configs;

    /// <summary>The screen while the module is shown.</summary>
    public LevelScreen? Screen { get; private set; }

    // The game panel may show before the first level starts or after: whichever comes second hands the level over.
    private void HandLevel(BabyLevel level) => m_uiManager.TryGetPanel<GamePanel>(UIPanels.GamePanel)?.SetLevel(level);

    // A failed load still shows the module: the screen tells the player what could not be read.
    protected override void OnLoadAssets()
    {
        m_configs ??= GameConfigs.Load(m_assets);
        m_configs.Completed += _ => OnAssetsLoaded(true);
    }

    protected override void OnShow()
    {
        if (m_settings.LevelId is { } named)
        {
            Screen = LevelScreen.Open(Container, m_configs!, m_settings, named, new ShippedLevelOrder(), Transform);
        }
        else
        {
            var progression = new CatalogueProgression(m_user, m_gameConfig, World.Log);
            Screen = LevelScreen.Open(Container, m_configs!, m_settings, progression.Current(), progression, Transform);
        }

        Screen.LevelStarted += HandLevel;
        m_uiManager.ShowPanel(UIPanels.CoinsPanel);
        m_uiManager.ShowPanel(UIPanels.GamePanel, showAction: () =>
        {
            if (Screen?.Session?.Level is { } level)
            {
                HandLevel(level);
            }
        });
        base.OnShow();
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_uiManager.HidePanel(UIPanels.CoinsPanel);
        m_uiManager.HidePanel(UIPanels.GamePanel);
        Screen?.GameObject.Destroy();
        Screen = null;
    }
}
