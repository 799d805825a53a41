using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// What the framework's and the game's level-won states share. On entry: the record marked won and fired,
/// the user's level advanced and saved, the level hidden early or the next one preloaded as configured, the
/// win reported, the result screen shown with the record (or, when it cannot be, the way back to the menu
/// taken at once). The result screen then asks for the menu, or for a replay of the won level.
/// </summary>
public abstract class LevelWonStateBase : LevelEndState
{
    [Inject]
    protected ModulesController ModulesController { get; private set; } = null!;

    [Inject]
    protected IAnalytics Analytics { get; private set; } = null!;

    [Inject(Optional = true)]
    protected ILevelCompleteListener? CompleteListener { get; private set; }

    [Inject]
    private ILog m_log = null!;

    protected override void OnEnter()
    {
        base.OnEnter();
        var data = User.Data;
        data.CurrentLevelIndex.Value++;
        data.CurrentSubLevel.Value = 0;
        User.Save();
        if (GameConfig.UnloadLevelBeforeResult)
        {
            LevelLoader.TryHideCurrentLevel();
        }

        if (GameConfig.LevelPreLoads)
        {
            LevelLoader.Load(User.GetTargetLevelId(GameConfig, m_log));
        }

        OnTrackEvent();
        CompleteListener?.OnLevelComplete(data.CurrentLevelNumber);
        if (ShowResultScreen(ModulesController) == null)
        {
            OnReturnToMenu();
        }
    }

    protected override void PreConfigurateSessionData(SessionArgs sessionArgs) => sessionArgs.IsWin = true;

    protected override void OnStateComplete() => Animator.SetTrigger(Gameflow.GameState.OnNext);

    /// <summary>Replays the won level: the user's level steps back and its attempts start again.</summary>
    protected override void OnLevelRestart()
    {
        var data = User.Data;
        data.CurrentLevelIndex.Value--;
        data.AttemptsLevel--;
        data.AttemptsCount = 1;
        User.Save();
        Animator.SetTrigger(Gameflow.GameState.OnNext);
    }

    protected abstract void OnTrackEvent();
}
