/*
 * Builds one state machine's graph, which AnimatorLayerPlayer then reads while playing. Setters
 * and Add methods call the owner's ThrowIfFrozen before changing anything. States are only ever
 * appended, so a state's Index stays equal to its place in the list, and the player uses that
 * index for its per-state clip and behaviour arrays.
 */
namespace TinyHavoc.Engine.Animation;

/// <summary>One state machine of a controller: its states, its default state and its any-state transitions.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController m_owner;
    private readonly List<AnimatorState> m_states = new();
    private readonly List<AnimatorStateTransition> m_anyStateTransitions = new();
    private AnimatorState? m_defaultState;
    private float m_weight = 1f;

    internal AnimatorControllerLayer(AnimatorController owner, string name, int index)
    {
        m_owner = owner;
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>Scales the weight passed to the poses of this layer's clips.</summary>
    public float Weight
    {
        get => m_weight;
        set
        {
            m_owner.ThrowIfFrozen();
            m_weight = value;
        }
    }

    public IReadOnlyList<AnimatorState> States => m_states;

    /// <summary>Checked before the current state's own transitions, in order.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => m_anyStateTransitions;

    /// <summary>The state an animator enters on its first update; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => m_defaultState;
        set
        {
            m_owner.ThrowIfFrozen();
            // Null passes this check and clears the default, so the next AddState makes its new
            // state the default. A state of another layer is refused because its Index counts that
            // layer's states.
            if (value != null && value.Layer != this)
            {
                throw new ArgumentException($"State {value} is not in layer {Name}.", nameof(value));
            }

            m_defaultState = value;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        m_owner.ThrowIfFrozen();
        // The comparison is ordinal, so "Idle" and "idle" can coexist, while a name finds at most
        // one state.
        if (FindState(name) != null)
        {
            throw new ArgumentException($"Layer {Name} already has a state named {name}.", nameof(name));
        }

        // Count is read before the Add, so the third state gets Index 2.
        var state = new AnimatorState(m_owner, this, name, motion) { Index = m_states.Count };
        m_states.Add(state);
        m_defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        m_owner.ThrowIfFrozen();
        // Without conditions or an exit time a transition holds on every update, so set these on
        // the returned object before playing.
        var transition = new AnimatorStateTransition(m_owner, destination);
        m_anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < m_states.Count; i++)
        {
            if (string.Equals(m_states[i].Name, name, StringComparison.Ordinal))
            {
                return m_states[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Accepts either hash: "Idle" in layer "Base" is found by the hash of "Idle" or of
    /// "Base.Idle".
    /// </summary>
    internal AnimatorState? FindState(int hash)
    {
        for (var i = 0; i < m_states.Count; i++)
        {
            if (m_states[i].NameHash == hash || m_states[i].FullPathHash == hash)
            {
                return m_states[i];
            }
        }

        return null;
    }
}
