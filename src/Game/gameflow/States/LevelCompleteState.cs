
namespace TinyHavoc.Game.Gameflow;

/// <summary>The framework's level-won state: reports the attempts with the win and goes straight to the menu when asked.</summary>
public class LevelCompleteState : LevelWonStateBase
{
    protected override void OnTrackEvent() =>
        Analytics.Send(FlowAnalytics.CompleteLevel, new Dictionary<string, object> { [FlowAnalytics.AttemptsCount] = User.Data.AttemptsCount });

    protected override void OnReturnToMenu() => Animator.SetTrigger(Gameflow.GameState.ToMenu);
}
