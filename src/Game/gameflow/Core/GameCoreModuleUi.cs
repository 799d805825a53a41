using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core module's UI. It shows the coin balance with the module, over the menu and the levels. From its init to its de-init it follows the flow: entering a <see cref="SubLevelStartState"/> shows
/// the game panel (built with the module's container, so that its stick and widgets reach the level's
/// signals), hands it the level shown and tells the module the sub-level is playable; entering a
/// <see cref="SubLevelCompleteState"/> or a <see cref="CustomLevelFailState"/> hides it.
/// </summary>
public sealed class GameCoreModuleUi : ModuleUi<GameCoreModule>
{
    [Inject]
    private StateManagerProxy m_stateManager = null!;

    protected override void OnInit()
    {
        base.OnInit();
        m_stateManager.StateEnterSubscribers.Subscribe<SubLevelStartState>(OnSubLevelStart);
        m_stateManager.StateEnterSubscribers.Subscribe<SubLevelCompleteState>(HideGamePanel);
        m_stateManager.StateEnterSubscribers.Subscribe<CustomLevelFailState>(HideGamePanel);
    }

    protected override void OnDeInit()
    {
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

    private void OnSubLevelStart(BaseGameState state) =>
        UiManager.ShowPanel(UIPanels.GamePanel, null, Container, OnGamePanelShown, false);

    private void OnGamePanelShown()
    {
        if (UiManager.TryGetPanel<GamePanel>(UIPanels.GamePanel) is not { } panel
            || Module.LevelLoader.CurrentLevel is not Gameplay.Level.BabyLevel level || !Module.LevelLoader.IsLevelShowed)
        {
            return;
        }

        panel.SetLevel(level);
        Module.OnSubLevelPlayable(panel.Joystick);
    }

    private void HideGamePanel(BaseGameState state) => UiManager.HidePanel(UIPanels.GamePanel, null, false);
}
