using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// Base of the level's end states: on entry it prepares the last level's record and fires it, so that the
/// level and the result screen's filler add their widget data; on exit it hides the level.
/// </summary>
public abstract class LevelEndState : BaseGameState
{
    public const string ResultScreenModule = "ResultScreenModule";

    private ShowModuleOperation? m_resultScreenShow;
    private ModulesController? m_resultScreenModules;

    [Inject]
    protected SignalBus Signals { get; private set; } = null!;

    protected virtual bool NeedHideLevelOnExit => true;

    protected override void OnEnter()
    {
        PreConfigurateSessionData(GameCoreDataModel.LastSessionData);
        Signals.TryFire(GameCoreDataModel.LastSessionData);
    }

    protected override void OnExit()
    {
        if (NeedHideLevelOnExit)
        {
            LevelLoader.TryHideCurrentLevel();
        }

        HideResultScreenShownLate();
    }

    /// <summary>Shows the result screen with the last level's record; null when it cannot be shown.</summary>
    protected ShowModuleOperation? ShowResultScreen(ModulesController modules)
    {
        m_resultScreenModules = modules;
        m_resultScreenShow = modules.TryShowModule(ResultScreenModule, GameCoreDataModel.LastSessionData);
        return m_resultScreenShow;
    }

    // The result screen hides itself on a replay or a return to the menu, but only once it is up: a request made
    // while it still loads would leave it shown over whatever the flow went on to.
    private void HideResultScreenShownLate()
    {
        var show = m_resultScreenShow;
        m_resultScreenShow = null;
        if (show is not { IsCompleted: false })
        {
            return;
        }

        var modules = m_resultScreenModules!;
        show.Completed += (_, succeeded) =>
        {
            if (succeeded && modules.Container.TryGetModule(ResultScreenModule) is { IsShowed.CurrentValue: true } module)
            {
                modules.HideModule(module);
            }
        };
    }

    protected abstract void PreConfigurateSessionData(SessionArgs sessionArgs);
}
