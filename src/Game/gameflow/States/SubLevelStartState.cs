using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// One sub-level in play: shows the target sub-level on entry and listens for the level's report. A win
/// advances the user's sub-level and counts one sub-level less; a loss goes to the level-lost state.
/// </summary>
public class SubLevelStartState : BaseGameState
{
    [Inject]
    private ILog m_log = null!;

    protected override void OnEnter()
    {
        LevelResult.OnLevelFailEvent += OnLevelFail;
        LoadLevel();
    }

    protected override void OnExit() => LevelResult.OnLevelFailEvent -= OnLevelFail;

    protected override void OnLevelComplete()
    {
        User.Data.CurrentSubLevel.Value++;
        Animator.SetInt(Gameflow.GameState.Parameters.SubLevels, Animator.GetInt(Gameflow.GameState.Parameters.SubLevels) - 1);
        Animator.SetTrigger(Gameflow.GameState.OnLevelComplete);
    }

    protected virtual void LoadLevel() => LevelLoader.Show(User.GetTargetLevelId(GameConfig, m_log), OnLevelShowed, reshow: false);

    protected virtual void OnLevelShowed(LevelInfo? level)
    {
    }

    protected virtual void OnLevelFail() => Animator.SetTrigger(Gameflow.GameState.OnLevelFail);
}
