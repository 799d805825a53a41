
namespace TinyHavoc.Game.Gameflow;

/// <summary>The framework's level-lost state: the loss is reported with the attempts; a replay counts a new attempt.</summary>
public class LevelFailState : LevelLostStateBase
{
    protected override void OnTrackEvent() =>
        Analytics.Send(FlowAnalytics.FailLevel, new Dictionary<string, object> { [FlowAnalytics.AttemptsCount] = User.Data.AttemptsCount });

    protected override void OnLevelRestart()
    {
        Animator.SetTrigger(Gameflow.GameState.OnLevelRestart);
        User.IncAttemptsCount();
    }
}
