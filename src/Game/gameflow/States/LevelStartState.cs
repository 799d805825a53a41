using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The start of a level: clears the last level's record, counts an attempt, sets the level's number, its
/// sub-level count and free restarts, reports the start and moves on to the first sub-level.
/// </summary>
public class LevelStartState : BaseGameState
{
    [Inject]
    protected IAnalytics Analytics { get; private set; } = null!;

    protected override void OnEnter()
    {
        GameCoreDataModel.LastSessionData.Clear();
        User.IncAttemptsCount();
        SetLevelParams();
        Animator.SetTrigger(Gameflow.GameState.OnNext);
    }

    protected virtual void SetLevelParams()
    {
        var data = User.Data;
        data.CurrentLevelNumber = data.CurrentLevelIndex.Value + 1;
        data.CurrentSubLevel.Value = 0;
        User.Save();
        Animator.SetInt(Gameflow.GameState.Parameters.SubLevels, GameConfig.LevelsConfig.GetLevelConfig(data.CurrentLevelIndex.Value).SubLevels.Count);
        Animator.SetInt(Gameflow.GameState.Parameters.Restarts, GameConfig.Restarts);
        SendStartEvent();
    }

    protected virtual void SendStartEvent() => Analytics.Send(FlowAnalytics.StartLevel);
}
