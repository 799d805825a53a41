using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The menu: the game's title, the number of the level to play and the start button, which reports the menu
/// state complete. The menu state shows and hides it; shown after a won level, it offers the rate-us module.
/// </summary>
public sealed class MenuPanel : UiPanel<MenuPanelData>
{
    public const string RateUsModule = "RateUsModule";

    [Inject]
    private IStateComplete m_stateComplete = null!;

    [Inject]
    private ModulesController m_modulesController = null!;

    [Inject]
    private GameCoreConfig m_gameCoreConfig = null!;

    [Inject]
    private User m_user = null!;

    public Button StartButton { get; set; } = null!;

    public Text LevelText { get; set; } = null!;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        LevelText.Content = $"Level {m_user.Data.CurrentLevelIndex.Value + 1}";
        StartButton.OnClick.AddListener(OnStartGame);
    }

    public override void DeInitialize()
    {
        StartButton.OnClick.RemoveListener(OnStartGame);
        base.DeInitialize();
    }

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        if (Data is { LevelCompleted: true } && m_gameCoreConfig.ShowRateUs)
        {
            m_modulesController.TryShowModule(RateUsModule, null);
        }
    }

    public void OnStartGame() => m_stateComplete.OnStateComplete();
}
