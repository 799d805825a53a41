/*
 * Holds the parameters, layers and clip list that animators read while playing, and guards the
 * switch from editing to shared use. AddLayer and AddParameter append to lists, and a position in
 * the parameter list doubles as the index stored in conditions and states. The first read of Graph
 * or OriginalClips runs Freeze, which walks the layers, tests their transitions through Check and
 * RequireParameter, and stores the resolved indices. From then on ThrowIfFrozen rejects new layers
 * and parameters, so a controller must be complete before it is assigned to an animator, whose
 * Bind reads Graph.
 */
namespace TinyHavoc.Engine.Animation;

/// <summary>
/// A controller asset built in code or from <see cref="AnimatorControllerData"/>: parameters with defaults and
/// one or more layers of states and transitions. It is edited until an animator first plays it; from then on
/// it is checked, frozen and shared by every animator that plays it.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    public const string BaseLayerName = "Base Layer";

    /// <summary>
    /// A parameter's position here is its Index, and both maps below store that position, so
    /// entries must not be removed or reordered.
    /// </summary>
    private readonly List<AnimatorControllerParameter> m_parameters = new();
    private readonly List<AnimatorControllerLayer> m_layers = new();
    private readonly Dictionary<string, int> m_parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> m_parameterByHash = new();
    /// <summary>
    /// Filled by Freeze, which is why OriginalClips freezes the controller before returning it.
    /// </summary>
    private readonly List<AnimationClip> m_clips = new();
    private bool m_isFrozen;

    public AnimatorController(string name, string baseLayerName = BaseLayerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        AddLayer(baseLayerName);
    }

    public override string Name { get; }

    public override AnimatorController Graph
    {
        get
        {
            Freeze();
            return this;
        }
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => m_parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => m_layers;

    /// <summary>
    /// The constructor adds a layer, so position 0 exists from the start.
    /// </summary>
    public AnimatorControllerLayer BaseLayer => m_layers[0];

    public bool IsFrozen => m_isFrozen;

    /// <summary>The clips named by the states, each once, in state order.</summary>
    internal IReadOnlyList<AnimationClip> OriginalClips
    {
        get
        {
            Freeze();
            return m_clips;
        }
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfFrozen();
        for (var i = 0; i < m_layers.Count; i++)
        {
            if (m_layers[i].Name == name)
            {
                throw new ArgumentException($"Controller {Name} already has a layer named {name}.", nameof(name));
            }
        }

        var layer = new AnimatorControllerLayer(this, name, m_layers.Count);
        m_layers.Add(layer);
        return layer;
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorControllerParameterType.Float, defaultValue, 0, false);

    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorControllerParameterType.Int, 0f, defaultValue, false);

    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorControllerParameterType.Bool, 0f, 0, defaultValue);

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger, 0f, 0, false);

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfFrozen();
        // Built ahead of the checks because the clash test needs its hash. If a check throws,
        // nothing has been stored, and the index (the current count) goes to the next parameter
        // added.
        var parameter = new AnimatorControllerParameter(name, type, defaultFloat, defaultInt, defaultBool, m_parameters.Count);
        if (m_parameterByName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller {Name} already has a parameter named {name}.", nameof(name));
        }

        // Parameters can be looked up by hash alone, so two names sharing one hash could not be
        // told apart.
        if (m_parameterByHash.TryGetValue(parameter.NameHash, out var clash))
        {
            throw new ArgumentException($"Parameter {name} has the same id as {m_parameters[clash].Name}; rename one.", nameof(name));
        }

        m_parameterByName.Add(name, parameter.Index);
        m_parameterByHash.Add(parameter.NameHash, parameter.Index);
        m_parameters.Add(parameter);
        return parameter;
    }

    public AnimatorControllerParameter? FindParameter(string name) => m_parameterByName.TryGetValue(name, out var index) ? m_parameters[index] : null;

    /// <summary>Every behaviour type that any state carries, each once (for checking that a factory can make them).</summary>
    public IReadOnlyList<Type> GetBehaviourTypes()
    {
        // Reads the layers without freezing them, so it also works while the controller is being
        // edited. Types come in order of first appearance: states carrying A, B and then B, C give
        // A, B, C.
        var types = new List<Type>();
        foreach (var layer in m_layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var type in state.BehaviourTypes)
                {
                    if (!types.Contains(type))
                    {
                        types.Add(type);
                    }
                }
            }
        }

        return types;
    }

    /// <summary>
    /// Gives -1 for an unknown name. Animator turns that into a warning, while RequireParameter
    /// turns it into an exception.
    /// </summary>
    internal int ParameterIndex(string name) => m_parameterByName.TryGetValue(name, out var index) ? index : -1;

    internal int ParameterIndex(int hash) => m_parameterByHash.TryGetValue(hash, out var index) ? index : -1;

    /// <summary>
    /// Animator.Step resolves clips again when this number changes. Resolve below hands back the
    /// clip it is given, so there is nothing to refresh and a constant will do.
    /// </summary>
    internal override int Version => 0;

    internal override AnimationClip Resolve(AnimationClip original) => original;

    internal void ThrowIfFrozen()
    {
        if (m_isFrozen)
        {
            throw new InvalidOperationException($"Controller {Name} is in use by an animator and can no longer be edited.");
        }
    }

    /// <summary>Checks the graph once and resolves names to indices, so animators never look anything up per frame.</summary>
    private void Freeze()
    {
        if (m_isFrozen)
        {
            return;
        }

        foreach (var layer in m_layers)
        {
            // An animator starts a layer in its default state, so a layer without one could not be
            // played.
            if (layer.States.Count == 0 || layer.DefaultState == null)
            {
                throw new InvalidOperationException($"Layer {layer.Name} of controller {Name} has no states.");
            }

            foreach (var transition in layer.AnyStateTransitions)
            {
                Check(layer, "Any State", transition);
            }

            foreach (var state in layer.States)
            {
                // A state without a tag gets hash 0, and one without a speed parameter gets index
                // -1.
                state.TagHash = state.Tag == null ? 0 : AnimatorHash.Of(state.Tag);
                state.SpeedParameterIndex = state.SpeedParameter == null ? -1 : RequireParameter(state.SpeedParameter, state.Name, AnimatorControllerParameterType.Float);
                foreach (var transition in state.Transitions)
                {
                    Check(layer, state.Name, transition);
                }

                // Clips are compared by reference, so one clip played by two states is listed
                // once. The test also keeps a clip from being listed twice when Freeze runs again
                // after a failed check.
                if (state.Motion != null && !m_clips.Contains(state.Motion))
                {
                    m_clips.Add(state.Motion);
                }
            }
        }

        // Set last, so a check that throws leaves the controller editable and the next read of
        // Graph checks it again from the start.
        m_isFrozen = true;
    }

    /// <summary>
    /// Validates one transition and fills in the parameter index of its conditions; source is used
    /// for error messages.
    /// </summary>
    private void Check(AnimatorControllerLayer layer, string source, AnimatorStateTransition transition)
    {
        // Each layer is run by its own AnimatorLayerPlayer, so a transition has to stay among the
        // states of its layer.
        if (transition.Destination.Layer != layer)
        {
            throw new InvalidOperationException($"Transition {source} -> {transition.Destination} of controller {Name} leaves layer {layer.Name}.");
        }

        // With neither of these, nothing would say when the transition is due.
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            throw new InvalidOperationException($"Transition {source} -> {transition.Destination.Name} of controller {Name} has neither a condition nor an exit time.");
        }

        foreach (var condition in transition.Conditions)
        {
            // No type is demanded here because the mode decides below which types are acceptable.
            var index = RequireParameter(condition.Parameter, source, null);
            var type = m_parameters[index].Type;
            // Pairs modes with parameter types. Greater on an Int fits, but Equals on a Float does
            // not and throws, as does If on an Int. A mode outside the listed ones falls to the
            // last arm and is rejected too.
            var fits = condition.Mode switch
            {
                AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
                AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type is AnimatorControllerParameterType.Int,
                _ => false,
            };
            if (!fits)
            {
                throw new InvalidOperationException($"Condition {condition.Mode} on {type} parameter {condition.Parameter} (transition {source} -> {transition.Destination.Name} of controller {Name}) cannot be tested.");
            }

            // Replaces the initial -1, so the condition can reach its parameter by position
            // instead of by name.
            condition.ParameterIndex = index;
        }
    }

    private int RequireParameter(string name, string where, AnimatorControllerParameterType? type)
    {
        var index = ParameterIndex(name);
        // A null type accepts a parameter of any kind. With Float requested, an Int parameter of
        // that name is reported the same way as a missing one.
        if (index < 0 || (type != null && m_parameters[index].Type != type))
        {
            throw new InvalidOperationException($"Controller {Name} has no {(type?.ToString() ?? "")} parameter {name} (used by {where}).");
        }

        return index;
    }
}
