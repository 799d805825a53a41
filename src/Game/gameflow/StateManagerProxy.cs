using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game flow's one shared object, bound for all five flow interfaces. The level, the panels and the result
/// screen report outcomes and requests through it, and the flow state on stage hears them through its events;
/// every flow state tells it when it is entered and left, so it knows the state running now and the one left
/// last, and passes both moments on to the subscribers by state type (the in-level HUD shows and hides its panel so).
/// </summary>
public sealed class StateManagerProxy : IStateComplete, ILevelResult, ILevelExit, IGameState, IGameStateListener
{
    public event Action? OnStateCompleteEvent;

    public event Action? OnReturnToMenuEvent;

    public event Action? OnLevelCompleteEvent;

    public event Action? OnLevelRestartEvent;

    public event Action? OnLevelFailEvent;

    /// <summary>The state running now; null between a state's exit and the next entry.</summary>
    public BaseGameState? CurrentState { get; private set; }

    /// <summary>The state left last.</summary>
    public BaseGameState? PreviewState { get; private set; }

    IGameFlowState? IGameState.CurrentState => CurrentState;

    IGameFlowState? IGameState.PreviewState => PreviewState;

    /// <summary>Called after a state of the subscribed type has been entered.</summary>
    public BaseGameStateEvent StateEnterSubscribers { get; } = new();

    /// <summary>Called when a state of the subscribed type is being left, before its own exit.</summary>
    public BaseGameStateEvent StateExitSubscribers { get; } = new();

    public void OnStateComplete() => OnStateCompleteEvent?.Invoke();

    public void OnReturnToMenu() => OnReturnToMenuEvent?.Invoke();

    public void OnLevelComplete() => OnLevelCompleteEvent?.Invoke();

    public void OnLevelRestart() => OnLevelRestartEvent?.Invoke();

    public void OnLevelFail() => OnLevelFailEvent?.Invoke();

    /// <exception cref="ArgumentException"><paramref name="state"/> is not a <see cref="BaseGameState"/>.</exception>
    public void OnStateEnter(IGameFlowState state)
    {
        var entered = AsBaseGameState(state);
        CurrentState = entered;
        StateEnterSubscribers.CallEvent(entered);
    }

    /// <summary>
    /// Clears <see cref="CurrentState"/> only when it is still the state being left: in a blended transition the
    /// next state may have been entered already.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="state"/> is not a <see cref="BaseGameState"/>.</exception>
    public void OnStateExit(IGameFlowState state)
    {
        var left = AsBaseGameState(state);
        if (ReferenceEquals(CurrentState, left))
        {
            CurrentState = null;
        }

        PreviewState = left;
        StateExitSubscribers.CallEvent(left);
    }

    private static BaseGameState AsBaseGameState(IGameFlowState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state as BaseGameState
            ?? throw new ArgumentException($"StateManagerProxy: {state.GetType().Name} is not a BaseGameState.", nameof(state));
    }
}
