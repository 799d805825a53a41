using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// What the framework's and the game's level-lost states share. On entry: the record marked lost with the
/// free restarts left, fired, and the result screen shown with it; with no free restart left the loss is
/// reported, otherwise one restart is used up. Then the flow waits for a replay or the way to the menu.
/// </summary>
public abstract class LevelLostStateBase : LevelEndState
{
    [Inject]
    protected IAnalytics Analytics { get; private set; } = null!;

    [Inject]
    protected ModulesController ModulesController { get; private set; } = null!;

    protected override void OnEnter()
    {
        base.OnEnter();
        var sessionArgs = GameCoreDataModel.LastSessionData;
        ShowResultScreen(ModulesController);
        if (sessionArgs.RestartsCount <= 0)
        {
            OnTrackEvent();
        }
        else
        {
            Animator.SetInt(Gameflow.GameState.Parameters.Restarts, sessionArgs.RestartsCount - 1);
        }
    }

    protected override void PreConfigurateSessionData(SessionArgs sessionArgs)
    {
        sessionArgs.IsWin = false;
        sessionArgs.RestartsCount = Animator.GetInt(Gameflow.GameState.Parameters.Restarts);
    }

    protected override void OnStateComplete() => Animator.SetTrigger(Gameflow.GameState.OnNext);

    protected override void OnReturnToMenu() => Animator.SetTrigger(Gameflow.GameState.ToMenu);

    protected abstract void OnTrackEvent();
}
