using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// Base of the behaviours on the flow animator's states. The animator's container injects it; the animator
/// calls it when its state is entered, updated and left. While the state is on, the shared
/// <see cref="StateManagerProxy"/>'s state-complete, level-complete, level-restart and return-to-menu reports
/// reach the matching operations here, and the proxy is told of the entry (after <see cref="OnEnter"/>) and of
/// the exit (before <see cref="OnExit"/>). The operations do nothing here; the flow states override them.
/// </summary>
public abstract class BaseGameState : StateMachineBehaviour, IGameFlowState
{
    [Inject]
    private ILevelExit m_levelExit = null!;

    [Inject]
    private IStateComplete m_stateComplete = null!;

    private bool m_isOnState;
    private bool m_isInit;

    [Inject]
    protected ILevelResult LevelResult { get; private set; } = null!;

    [Inject]
    protected IGameState GameState { get; private set; } = null!;

    [Inject]
    protected GameCoreConfig GameConfig { get; private set; } = null!;

    [Inject]
    protected GameCoreDataModel GameCoreDataModel { get; private set; } = null!;

    [Inject]
    protected LevelLoader LevelLoader { get; private set; } = null!;

    [Inject]
    protected User User { get; private set; } = null!;

    [Inject]
    protected IGameStateListener GameStateListener { get; private set; } = null!;

    /// <summary>The flow animator; set on the first entry.</summary>
    protected Animator Animator { get; private set; } = null!;

    /// <summary>True between the state's entry and its exit.</summary>
    public bool IsOnState => m_isOnState;

    public sealed override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!m_isInit)
        {
            m_isInit = true;
            OnInit(animator);
        }

        // A controller swap enters the state again with no exit; the reports must reach it once.
        Unsubscribe();
        m_stateComplete.OnStateCompleteEvent += OnStateComplete;
        LevelResult.OnLevelCompleteEvent += OnLevelComplete;
        LevelResult.OnLevelRestartEvent += OnLevelRestart;
        m_levelExit.OnReturnToMenuEvent += OnReturnToMenu;
        m_isOnState = true;
        OnEnter();
        GameStateListener.OnStateEnter(this);
    }

    public sealed override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUpdate();

    public sealed override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        GameStateListener.OnStateExit(this);
        OnExit();
        m_isOnState = false;
        Unsubscribe();
    }

    protected virtual void OnInit(Animator animator) => Animator = animator;

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnStateComplete()
    {
    }

    protected virtual void OnLevelRestart()
    {
    }

    protected virtual void OnLevelComplete()
    {
    }

    protected virtual void OnReturnToMenu()
    {
    }

    private void Unsubscribe()
    {
        m_stateComplete.OnStateCompleteEvent -= OnStateComplete;
        LevelResult.OnLevelCompleteEvent -= OnLevelComplete;
        LevelResult.OnLevelRestartEvent -= OnLevelRestart;
        m_levelExit.OnReturnToMenuEvent -= OnReturnToMenu;
    }
}
