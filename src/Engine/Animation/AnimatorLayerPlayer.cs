using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Plays one layer of a controller for one animator. Each update takes at most one step: the first update
/// enters the default state; later ones either finish a blend, take one transition, or update the current
/// state. So a chain of triggers advances one state per update.
///
/// Order of calls for a transition A → B:
/// - zero duration: A.OnStateExit, then B.OnStateEnter, both in the update that takes the transition
///   (the state left is gone before the next one starts);
/// - with a duration: B.OnStateEnter in the update that starts the blend (A is still current and keeps
///   receiving OnStateUpdate alongside B), then A.OnStateExit in the update that ends the blend, followed by
///   B.OnStateUpdate.
/// Transitions are tested before OnStateUpdate, so a trigger set by a behaviour waits for the next update.
/// </summary>
internal sealed class AnimatorLayerPlayer
{
    private enum Call
    {
        Enter,
        Update,
        Exit,
    }

    private readonly Animator m_animator;
    private readonly AnimatorControllerLayer m_layer;
    private readonly AnimatorParameters m_parameters;
    private readonly AnimationClip?[] m_clips;
    private StateMachineBehaviour[][]? m_behaviours;
    private AnimatorState? m_current;
    private double m_currentTime;
    private AnimatorState? m_next;
    private double m_nextTime;
    private float m_blendElapsed;
    private float m_blendDuration;
    private AnimatorState? m_requested;
    private float m_requestedDuration;
    private int m_binding;

    public AnimatorLayerPlayer(Animator animator, AnimatorControllerLayer layer, AnimatorParameters parameters)
    {
        m_animator = animator;
        m_layer = layer;
        m_parameters = parameters;
        m_clips = new AnimationClip?[layer.States.Count];
    }

    public AnimatorControllerLayer Layer => m_layer;

    public bool IsInTransition => m_next != null;

    public AnimatorState? Current => m_current;

    public StateMachineBehaviour[][]? Behaviours => m_behaviours;

    public void ResolveClips(RuntimeAnimatorController controller)
    {
        var states = m_layer.States;
        for (var i = 0; i < states.Count; i++)
        {
            var motion = states[i].Motion;
            m_clips[i] = motion == null ? null : controller.Resolve(motion);
        }
    }

    public void CreateBehaviours(IStateMachineBehaviourFactory factory)
    {
        var states = m_layer.States;
        var behaviours = new StateMachineBehaviour[states.Count][];
        for (var i = 0; i < states.Count; i++)
        {
            var types = states[i].BehaviourTypes;
            behaviours[i] = types.Count == 0 ? Array.Empty<StateMachineBehaviour>() : new StateMachineBehaviour[types.Count];
            for (var j = 0; j < types.Count; j++)
            {
                behaviours[i][j] = factory.Create(types[j], m_animator);
            }
        }

        m_behaviours = behaviours;
    }

    /// <summary>Back to "nothing entered yet": the next update enters the default state.</summary>
    public void Reset()
    {
        m_current = null;
        m_next = null;
        m_requested = null;
        m_currentTime = 0;
        m_nextTime = 0;
    }

    /// <summary>Asks for a jump (zero duration) or a blend to <paramref name="state"/> at the next update.</summary>
    public void Request(AnimatorState state, float duration)
    {
        m_requested = state;
        m_requestedDuration = duration;
    }

    public AnimatorStateInfo CurrentInfo => m_current == null ? default : Info(m_current, m_currentTime);

    public AnimatorStateInfo NextInfo => m_next == null ? default : Info(m_next, m_nextTime);

    public void Step(float deltaTime, int binding)
    {
        m_binding = binding;
        if (m_current == null)
        {
            m_current = m_requested ?? m_layer.DefaultState!;
            m_requested = null;
            m_currentTime = 0;
            Invoke(Call.Enter, m_current, m_currentTime);
            return;
        }

        if (m_requested != null)
        {
            var target = m_requested;
            m_requested = null;
            if (m_next != null && !FinishBlend())
            {
                return;
            }

            Begin(target, m_requestedDuration);
            return;
        }

        if (m_next != null)
        {
            Advance(m_current, ref m_currentTime, deltaTime);
            Advance(m_next, ref m_nextTime, deltaTime);
            m_blendElapsed += deltaTime;
            if (m_blendElapsed >= m_blendDuration)
            {
                if (FinishBlend())
                {
                    Invoke(Call.Update, m_current, m_currentTime);
                }

                return;
            }

            if (Invoke(Call.Update, m_current, m_currentTime))
            {
                Invoke(Call.Update, m_next, m_nextTime);
            }

            return;
        }

        Advance(m_current, ref m_currentTime, deltaTime);
        var transition = FindTransition();
        if (transition == null)
        {
            Invoke(Call.Update, m_current, m_currentTime);
            return;
        }

        m_parameters.Consume(transition);
        Begin(transition.Destination, transition.Duration);
    }

    public void ApplyPose(Transform root)
    {
        if (m_current == null)
        {
            return;
        }

        var weight = m_layer.Weight;
        if (m_next == null)
        {
            Pose(m_current, m_currentTime, weight, root);
            return;
        }

        var blend = Math.Clamp(m_blendElapsed / m_blendDuration, 0f, 1f);
        Pose(m_current, m_currentTime, weight * (1f - blend), root);
        Pose(m_next, m_nextTime, weight * blend, root);
    }

    private void Begin(AnimatorState target, float duration)
    {
        if (duration > 0f)
        {
            m_next = target;
            m_nextTime = 0;
            m_blendElapsed = 0f;
            m_blendDuration = duration;
            Invoke(Call.Enter, target, 0);
            return;
        }

        if (!Invoke(Call.Exit, m_current!, m_currentTime))
        {
            return;
        }

        m_current = target;
        m_currentTime = 0;
        Invoke(Call.Enter, target, 0);
    }

    /// <summary>Leaves the blend's source state; false when a behaviour rebound the animator meanwhile.</summary>
    private bool FinishBlend()
    {
        if (!Invoke(Call.Exit, m_current!, m_currentTime))
        {
            return false;
        }

        m_current = m_next;
        m_currentTime = m_nextTime;
        m_next = null;
        return true;
    }

    private AnimatorStateTransition? FindTransition()
    {
        var any = m_layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if ((transition.CanTransitionToSelf || transition.Destination != m_current) && Holds(transition))
            {
                return transition;
            }
        }

        var own = m_current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool Holds(AnimatorStateTransition transition)
    {
        if (transition.HasExitTime && m_currentTime < transition.ExitTime)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!m_parameters.Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Advance(AnimatorState state, ref double normalizedTime, float deltaTime)
    {
        normalizedTime += deltaTime * state.Speed * Multiplier(state) / Length(state);
    }

    private float Multiplier(AnimatorState state) => state.SpeedParameterIndex < 0 ? 1f : m_parameters.GetFloat(state.SpeedParameterIndex);

    private float Length(AnimatorState state) => m_clips[state.Index]?.Length ?? 1f;

    private AnimatorStateInfo Info(AnimatorState state, double normalizedTime)
    {
        var clip = m_clips[state.Index];
        return new AnimatorStateInfo(state, (float)normalizedTime, clip?.Length ?? 1f, Multiplier(state), clip?.IsLooping ?? false);
    }

    private void Pose(AnimatorState state, double normalizedTime, float weight, Transform root)
    {
        var clip = m_clips[state.Index];
        if (clip?.Pose == null)
        {
            return;
        }

        var time = clip.IsLooping ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);
        clip.Pose(root, (float)time, weight);
    }

    /// <summary>Calls the state's behaviours; false when one of them rebound the animator (swapped its controller), which ends this step.</summary>
    private bool Invoke(Call call, AnimatorState state, double normalizedTime)
    {
        var behaviours = m_behaviours![state.Index];
        if (behaviours.Length == 0)
        {
            return true;
        }

        var info = Info(state, normalizedTime);
        for (var i = 0; i < behaviours.Length; i++)
        {
            try
            {
                switch (call)
                {
                    case Call.Enter:
                        behaviours[i].OnStateEnter(m_animator, info, m_layer.Index);
                        break;
                    case Call.Update:
                        behaviours[i].OnStateUpdate(m_animator, info, m_layer.Index);
                        break;
                    default:
                        behaviours[i].OnStateExit(m_animator, info, m_layer.Index);
                        break;
                }
            }
            catch (Exception exception) when (m_animator.World.ExceptionHandler != null)
            {
                m_animator.World.ExceptionHandler(exception);
            }

            if (m_animator.Binding != m_binding)
            {
                return false;
            }
        }

        return true;
    }
}
