namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// Callbacks by flow-state type. <see cref="StateManagerProxy"/> calls <see cref="CallEvent"/> when a state is
/// entered or left; a callback subscribed to a class is called for that class and its subclasses, so one
/// subscribed to <see cref="BaseGameState"/> hears every state.
/// </summary>
public sealed class BaseGameStateEvent
{
    private readonly Dictionary<Type, List<Action<BaseGameState>>> m_callbacks = new();

    /// <exception cref="ArgumentException"><paramref name="stateType"/> is not a flow state type.</exception>
    public void Subscribe(Type stateType, Action<BaseGameState> callback)
    {
        CheckStateType(stateType);
        ArgumentNullException.ThrowIfNull(callback);
        if (!m_callbacks.TryGetValue(stateType, out var callbacks))
        {
            callbacks = new List<Action<BaseGameState>>();
            m_callbacks.Add(stateType, callbacks);
        }

        callbacks.Add(callback);
    }

    public void Subscribe<T>(Action<BaseGameState> callback)
        where T : BaseGameState => Subscribe(typeof(T), callback);

    /// <summary>Removes one subscription of <paramref name="callback"/> to <paramref name="stateType"/>; false when there was none.</summary>
    public bool Unsubscribe(Type stateType, Action<BaseGameState> callback)
    {
        CheckStateType(stateType);
        ArgumentNullException.ThrowIfNull(callback);
        return m_callbacks.TryGetValue(stateType, out var callbacks) && callbacks.Remove(callback);
    }

    public bool Unsubscribe<T>(Action<BaseGameState> callback)
        where T : BaseGameState => Unsubscribe(typeof(T), callback);

    /// <summary>
    /// Calls every callback subscribed to <paramref name="state"/>'s own type or one of its base classes, as
    /// they were subscribed at the call: a callback may subscribe or unsubscribe others without changing this call.
    /// </summary>
    public void CallEvent(BaseGameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var stateType = state.GetType();
        var toCall = new List<Action<BaseGameState>>();
        foreach (var (type, callbacks) in m_callbacks)
        {
            if (type == stateType || stateType.IsSubclassOf(type))
            {
                toCall.AddRange(callbacks);
            }
        }

        foreach (var callback in toCall)
        {
            callback(state);
        }
    }

    private static void CheckStateType(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        if (!typeof(BaseGameState).IsAssignableFrom(stateType))
        {
            throw new ArgumentException($"BaseGameStateEvent: {stateType.Name} is not a flow state.", nameof(stateType));
        }
    }
}
