using System.Collections;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Engine.Core;

/// <summary>
/// A component with a lifecycle. Awake runs once when its object is first active in the hierarchy;
/// OnEnable/OnDisable follow "enabled and active in hierarchy"; Start runs once before the first Update;
/// OnDestroy runs at the end of the frame in which it was destroyed (after OnDisable), if Awake ran.
/// </summary>
public abstract class Behaviour : Component
{
    private bool m_enabled = true;
    private List<Routine>? m_routines;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal bool IsPendingStart { get; set; }

    /// <summary>Set once removal has begun; the lifecycle no longer touches it.</summary>
    internal bool IsShutDown { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal BehaviourCallbacks.Kind Callbacks { get; }

    protected Behaviour()
    {
        Callbacks = BehaviourCallbacks.Of(GetType());
    }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
            {
                return;
            }

            m_enabled = value;
            if (IsAttached)
            {
                World.NoteStructureChanged();
                World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>
    /// Starts a timed routine: it runs at once up to its first yield, then resumes after each frame's
    /// Update. Yield null for one frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another routine's handle or a nested enumerator.
    /// The routine ends when its object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Routine couldn't be started because {GameObject.Name} is inactive.");
        }

        var handle = World.Routines.Start(this, routine);
        if (handle.IsRunning)
        {
            (m_routines ??= new List<Routine>()).Add(handle);
        }

        return handle;
    }

    /// <summary>Stops a routine started by this behaviour; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (m_routines == null)
        {
            return;
        }

        for (var i = m_routines.Count - 1; i >= 0; i--)
        {
            m_routines[i].Stop();
        }

        m_routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => m_routines?.Remove(routine);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active)
        {
            StopAllRoutines();
        }

        World.Lifecycle.Refresh(this);
    }

    internal override void OnRemoved()
    {
        StopAllRoutines();
        World.Lifecycle.Remove(this);
    }
}
