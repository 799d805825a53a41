namespace TinyHavoc.Game.Gameflow;

/// <summary>Between two sub-levels: moves on at once; the graph goes to the next sub-level or, after the last, to the level won.</summary>
public class SubLevelCompleteState : BaseGameState
{
    protected override void OnEnter() => Animator.SetTrigger(Gameflow.GameState.OnNext);
}
