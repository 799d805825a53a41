using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game's level-lost state: the loss is reported with the step too; a replay starts the steps again at 1,
/// reports the start and counts a new attempt. The in-level panel hides when this state is entered.
/// </summary>
public class CustomLevelFailState : LevelLostStateBase
{
    [Inject]
    protected GameDataModel GameDataModel { get; private set; } = null!;

    protected override void OnTrackEvent() =>
        Analytics.Send(FlowAnalytics.FailLevel, new Dictionary<string, object>
        {
            [FlowAnalytics.AttemptsCount] = User.Data.AttemptsCount,
            [FlowAnalytics.StepNumber] = GameDataModel.StepNumber,
        });

    protected override void OnLevelRestart()
    {
        Animator.SetTrigger(Gameflow.GameState.OnLevelRestart);
        GameDataModel.StepNumber = 1;
        Analytics.Send(FlowAnalytics.StartLevel, new Dictionary<string, object> { [FlowAnalytics.StepNumber] = 1 });
        User.IncAttemptsCount();
    }
}
