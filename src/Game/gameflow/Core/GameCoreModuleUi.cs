using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core module's UI. It shows the coin balance with the module, over the menu and the levels. From its init to its de-init it follows the flow: entering a <see cref="SubLevelStartState"/> shows
/// the game panel (built with the module's container, so that its stick and widgets reach the level's
/// signals) and, once both the panel and the target sub-level show, hands it the level and tells the module
/// the sub-level is playable; entering a
/// <see cref="SubLevelCompleteState"/> or a <see cref="CustomLevelFailState"/> hides it.
/// </summary>
public sealed class GameCoreModuleUi : ModuleUi<GameCoreModule>
{
    // The key the level subscription is filed under, apart from the base's own.
    private static readonly object s_levelSubscriptions = new();

    [Inject]
    private StateManagerProxy m_stateManager = null!;

    [Inject]
    private User m_user = null!;

    [Inject]
    private GameCoreConfig m_gameConfig = null!;

    [Inject]
    private ILog m_log = null!;

    private string? m_expectedLevelId;
    private LevelInfo? m_handedLevel;

    protected override void OnInit()
    {
        base.OnInit();
        m_stateManager.StateEnterSubscribers.Subscribe<SubLevelStartState>(OnSubLevelStart);
        m_stateManager.StateEnterSubscribers.Subscribe<SubLevelCompleteState>(HideGamePanel);
        m_stateManager.StateEnterSubscribers.Subscribe<CustomLevelFailState>(HideGamePanel);
        Subscribe(Module.LevelLoader.CurrentLevelReactive, _ => TryHandLevel(), s_levelSubscriptions);
    }

    protected override void OnDeInit()
    {
        FreeSubscribers(s_levelSubscriptions);
        m_stateManager.StateEnterSubscribers.Unsubscribe<SubLevelStartState>(OnSubLevelStart);
        m_stateManager.StateEnterSubscribers.Unsubscribe<SubLevelCompleteState>(HideGamePanel);
        m_stateManager.StateEnterSubscribers.Unsubscribe<CustomLevelFailState>(HideGamePanel);
        base.OnDeInit();
    }

    protected override void OnShow()
    {
        base.OnShow();
        UiManager.ShowPanel(UIPanels.CoinsPanel);
    }

    protected override void OnHide()
    {
        UiManager.HidePanel(UIPanels.CoinsPanel);
        UiManager.HidePanel(UIPanels.GamePanel);
        base.OnHide();
    }

    private void OnSubLevelStart(BaseGameState state)
    {
        m_expectedLevelId = m_user.GetTargetLevelId(m_gameConfig, m_log);
        m_handedLevel = null;
        UiManager.ShowPanel(UIPanels.GamePanel, null, Container, TryHandLevel, false);
    }

    // The panel may be shown before the sub-level (one not preloaded loads first) or after it (one already loaded shows at once).
    private void TryHandLevel()
    {
        var loader = Module.LevelLoader;
        if (m_expectedLevelId == null || !loader.IsLevelShowed || loader.CurrentLevelId != m_expectedLevelId
            || loader.CurrentLevel is not BabyLevel level || ReferenceEquals(level, m_handedLevel)
            || !UiManager.IsShow(UIPanels.GamePanel) || UiManager.TryGetPanel<GamePanel>(UIPanels.GamePanel) is not { } panel)
        {
            return;
        }

        m_handedLevel = level;
        panel.SetLevel(level);
        Module.OnSubLevelPlayable(panel.Joystick);
    }

    private void HideGamePanel(BaseGameState state)
    {
        m_expectedLevelId = null;
        UiManager.HidePanel(UIPanels.GamePanel, null, false);
    }
}
