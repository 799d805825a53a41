using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The menu: shows the menu panel (telling it whether a framework level-won state came before) and, when
/// configured, the target level behind it; the panel's start button reports the state complete, which moves on.
/// Without a menu it moves on at once.
/// </summary>
public class MenuState : BaseGameState
{
    [Inject]
    protected UIManager UiManager { get; private set; } = null!;

    [Inject]
    private ILog m_log = null!;

    protected override void OnEnter()
    {
        if (!GameConfig.ShowMenu)
        {
            Animator.SetTrigger(Gameflow.GameState.OnNext);
            return;
        }

        UiManager.ShowPanel(UIPanels.MenuPanel, new MenuPanelData { LevelCompleted = GameState.PreviewState is LevelCompleteState });
        if (GameConfig.ShowLevelOnMenu)
        {
            LevelLoader.Show(User.GetTargetLevelId(GameConfig, m_log));
        }
    }

    protected override void OnStateComplete() => Animator.SetTrigger(Gameflow.GameState.OnNext);

    protected override void OnExit()
    {
        if (GameConfig.ShowMenu)
        {
            UiManager.HidePanel(UIPanels.MenuPanel);
        }
    }
}
