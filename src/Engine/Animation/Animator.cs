using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Plays a controller on its object: parameters, latched triggers, one state machine per layer and the
/// behaviours of their states. The world's <see cref="AnimatorSystem"/> updates it once per frame while it is
/// enabled; parameters may be set at any time and are acted on at the next update.
///
/// Controller swap: assigning another controller starts it over: every layer enters its default state at the
/// next update (OnStateEnter is delivered again; the old state gets no OnStateExit) and the behaviours of the
/// new controller are made afresh. Parameters with the same name and kind in both controllers keep their
/// values (a latched trigger stays latched); the others start at the new controller's defaults.
///
/// Disable: with <see cref="KeepStateOnDisable"/> the current states, their times and all parameters survive a
/// disable/enable; without it, enabling again resets parameters to their defaults and re-enters the default
/// states at the next update. Disabling never delivers OnStateExit.
/// </summary>
public sealed class Animator : Behaviour
{
    private RuntimeAnimatorController? m_controller;
    private AnimatorParameters? m_parameters;
    private AnimatorLayerPlayer[] m_layers = Array.Empty<AnimatorLayerPlayer>();
    private bool m_hasBehaviours;
    private int m_clipVersion;
    private float m_speed = 1f;
    private bool m_wasDisabled;

    /// <summary>Changes whenever the animator starts over, so an update interrupted by a behaviour stops there.</summary>
    internal int Binding { get; private set; }

    internal int SystemSlot { get; set; } = -1;

    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => m_controller;
        set => Bind(value);
    }

    /// <summary>Multiplies the time every state advances by; 0 freezes the animator (it still takes transitions that need no time).</summary>
    public float Speed
    {
        get => m_speed;
        set => m_speed = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Animator speed is zero or positive.");
    }

    public bool KeepStateOnDisable { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Makes this animator's state behaviours; null uses the world's <see cref="AnimatorSystem.BehaviourFactory"/>. Read when the behaviours are first needed.</summary>
    public IStateMachineBehaviourFactory? BehaviourFactory { get; set; }

    /// <summary>Bound in a context, the animator's state behaviours are made and injected by its container (unless it has a factory already).</summary>
    [Inject]
    private void UseContainer(DiContainer container) => BehaviourFactory ??= new ContainerBehaviourFactory(container);

    public int LayerCount => m_layers.Length;

    public int ParameterCount => m_parameters?.Graph.Parameters.Count ?? 0;

    /// <summary>The id of a parameter or state name, stable across machines and runs; compute it once and keep it.</summary>
    public static int StringToHash(string name) => AnimatorHash.Of(name);

    public AnimatorControllerParameter GetParameter(int index) => Graph.Parameters[index];

    public bool HasParameter(string name) => m_parameters != null && m_parameters.Graph.ParameterIndex(name) >= 0;

    public bool HasParameter(int id) => m_parameters != null && m_parameters.Graph.ParameterIndex(id) >= 0;

    /// <summary>Latches the trigger until a transition that tests it is taken or <see cref="ResetTrigger(string)"/> clears it.</summary>
    public void SetTrigger(string name) => SetBoolAt(Find(name, AnimatorControllerParameterType.Trigger), true);

    public void SetTrigger(int id) => SetBoolAt(Find(id, AnimatorControllerParameterType.Trigger), true);

    public void ResetTrigger(string name) => SetBoolAt(Find(name, AnimatorControllerParameterType.Trigger), false);

    public void ResetTrigger(int id) => SetBoolAt(Find(id, AnimatorControllerParameterType.Trigger), false);

    public bool IsTriggerSet(string name) => GetBoolAt(Find(name, AnimatorControllerParameterType.Trigger));

    public bool IsTriggerSet(int id) => GetBoolAt(Find(id, AnimatorControllerParameterType.Trigger));

    public void SetBool(string name, bool value) => SetBoolAt(Find(name, AnimatorControllerParameterType.Bool), value);

    public void SetBool(int id, bool value) => SetBoolAt(Find(id, AnimatorControllerParameterType.Bool), value);

    public bool GetBool(string name) => GetBoolAt(Find(name, AnimatorControllerParameterType.Bool));

    public bool GetBool(int id) => GetBoolAt(Find(id, AnimatorControllerParameterType.Bool));

    public void SetInt(string name, int value) => SetIntAt(Find(name, AnimatorControllerParameterType.Int), value);

    public void SetInt(int id, int value) => SetIntAt(Find(id, AnimatorControllerParameterType.Int), value);

    public int GetInt(string name) => GetIntAt(Find(name, AnimatorControllerParameterType.Int));

    public int GetInt(int id) => GetIntAt(Find(id, AnimatorControllerParameterType.Int));

    public void SetFloat(string name, float value) => SetFloatAt(Find(name, AnimatorControllerParameterType.Float), value);

    public void SetFloat(int id, float value) => SetFloatAt(Find(id, AnimatorControllerParameterType.Float), value);

    public float GetFloat(string name) => GetFloatAt(Find(name, AnimatorControllerParameterType.Float));

    public float GetFloat(int id) => GetFloatAt(Find(id, AnimatorControllerParameterType.Float));

    /// <summary>The state the layer plays (during a blend, the state being left); empty before the first update.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => Layer(layerIndex)?.CurrentInfo ?? default;

    /// <summary>The state a blend leads to; empty when the layer is not blending.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex) => Layer(layerIndex)?.NextInfo ?? default;

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.IsInTransition ?? false;

    /// <summary>The name of the state the layer plays, or null before the first update.</summary>
    public string? GetCurrentStateName(int layerIndex) => Layer(layerIndex)?.Current?.Name;

    public string GetLayerName(int layerIndex) => Graph.Layers[layerIndex].Name;

    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < m_layers.Length; i++)
        {
            if (m_layers[i].Layer.Name == layerName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Jumps to the state (by name or "layer.state" path) at the next update: the current state is left, then the state entered.</summary>
    public void Play(string stateName, int layerIndex = 0) => CrossFade(stateName, 0f, layerIndex);

    /// <summary>Blends into the state over <paramref name="duration"/> seconds, starting at the next update.</summary>
    public void CrossFade(string stateName, float duration, int layerIndex = 0)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        var layer = Layer(layerIndex);
        var state = layer?.Layer.FindState(AnimatorHash.Of(stateName));
        if (state == null)
        {
            Warn($"has no state {stateName} in layer {layerIndex}");
            return;
        }

        layer!.Request(state, duration);
    }

    /// <summary>Starts over: parameters back to their defaults, every layer re-enters its default state at the next update.</summary>
    public void Rebind()
    {
        Binding++;
        m_parameters?.Reset();
        for (var i = 0; i < m_layers.Length; i++)
        {
            m_layers[i].Reset();
        }
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state, making the behaviours if needed.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        EnsureBehaviours();
        for (var i = 0; i < m_layers.Length; i++)
        {
            foreach (var perState in m_layers[i].Behaviours!)
            {
                foreach (var behaviour in perState)
                {
                    if (behaviour is T match)
                    {
                        return match;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Every behaviour of type <typeparamref name="T"/>, by layer, state and order, making the behaviours if needed.</summary>
    public IReadOnlyList<T> GetBehaviours<T>() where T : class
    {
        EnsureBehaviours();
        var results = new List<T>();
        for (var i = 0; i < m_layers.Length; i++)
        {
            foreach (var perState in m_layers[i].Behaviours!)
            {
                foreach (var behaviour in perState)
                {
                    if (behaviour is T match)
                    {
                        results.Add(match);
                    }
                }
            }
        }

        return results;
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Of(World).Add(this);
        if (m_wasDisabled && !KeepStateOnDisable)
        {
            Rebind();
        }
    }

    protected override void OnDisable()
    {
        AnimatorSystem.Of(World).Remove(this);
        m_wasDisabled = true;
    }

    /// <summary>One animator update: each layer takes its step, then the clips pose the object.</summary>
    internal void Step(float deltaTime)
    {
        if (m_controller == null)
        {
            return;
        }

        EnsureBehaviours();
        if (m_clipVersion != m_controller.Version)
        {
            m_clipVersion = m_controller.Version;
            for (var i = 0; i < m_layers.Length; i++)
            {
                m_layers[i].ResolveClips(m_controller);
            }
        }

        var binding = Binding;
        var scaled = deltaTime * m_speed;
        for (var i = 0; i < m_layers.Length; i++)
        {
            m_layers[i].Step(scaled, binding);
            if (Binding != binding)
            {
                return;
            }
        }

        for (var i = 0; i < m_layers.Length; i++)
        {
            m_layers[i].ApplyPose(Transform);
        }
    }

    private AnimatorController Graph => m_parameters?.Graph ?? throw new InvalidOperationException($"Animator on {(IsAttached ? Name : "?")} has no controller.");

    private void Bind(RuntimeAnimatorController? controller)
    {
        if (ReferenceEquals(controller, m_controller))
        {
            return;
        }

        Binding++;
        var previous = m_parameters;
        m_controller = controller;
        m_hasBehaviours = false;
        if (controller == null)
        {
            m_parameters = null;
            m_layers = Array.Empty<AnimatorLayerPlayer>();
            return;
        }

        var graph = controller.Graph;
        m_parameters = new AnimatorParameters(graph);
        if (previous != null)
        {
            m_parameters.CopyMatching(previous);
        }

        m_layers = new AnimatorLayerPlayer[graph.Layers.Count];
        for (var i = 0; i < m_layers.Length; i++)
        {
            m_layers[i] = new AnimatorLayerPlayer(this, graph.Layers[i], m_parameters);
            m_layers[i].ResolveClips(controller);
        }

        m_clipVersion = controller.Version;
    }

    private void EnsureBehaviours()
    {
        if (m_hasBehaviours || m_controller == null)
        {
            return;
        }

        var factory = BehaviourFactory ?? AnimatorSystem.Of(World).BehaviourFactory;
        for (var i = 0; i < m_layers.Length; i++)
        {
            m_layers[i].CreateBehaviours(factory);
        }

        m_hasBehaviours = true;
    }

    private AnimatorLayerPlayer? Layer(int layerIndex)
    {
        if (m_controller == null)
        {
            return null;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(layerIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layerIndex, m_layers.Length);
        return m_layers[layerIndex];
    }

    private int Find(string name, AnimatorControllerParameterType type)
    {
        var index = m_parameters?.Graph.ParameterIndex(name) ?? -1;
        return Checked(index, type, name);
    }

    private int Find(int id, AnimatorControllerParameterType type)
    {
        var index = m_parameters?.Graph.ParameterIndex(id) ?? -1;
        return Checked(index, type, index >= 0 ? null : $"with id {id}");
    }

    private int Checked(int index, AnimatorControllerParameterType type, string? what)
    {
        if (index >= 0 && m_parameters!.TypeAt(index) == type)
        {
            return index;
        }

        Warn(m_controller == null
            ? "has no controller"
            : $"has no {type} parameter {what ?? m_parameters!.Graph.Parameters[index].Name}");
        return -1;
    }

    private void Warn(string problem)
    {
        if (IsAttached)
        {
            World.Log.Warning($"Animator on {Name} {problem}.");
        }
    }

    private void SetBoolAt(int index, bool value)
    {
        if (index >= 0)
        {
            m_parameters!.SetBool(index, value);
        }
    }

    private bool GetBoolAt(int index) => index >= 0 && m_parameters!.GetBool(index);

    private void SetIntAt(int index, int value)
    {
        if (index >= 0)
        {
            m_parameters!.SetInt(index, value);
        }
    }

    private int GetIntAt(int index) => index >= 0 ? m_parameters!.GetInt(index) : 0;

    private void SetFloatAt(int index, float value)
    {
        if (index >= 0)
        {
            m_parameters!.SetFloat(index, value);
        }
    }

    private float GetFloatAt(int index) => index >= 0 ? m_parameters!.GetFloat(index) : 0f;
}
