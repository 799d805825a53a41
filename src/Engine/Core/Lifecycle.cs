namespace TinyHavoc.Engine.Core;

/// <summary>
/// Drives behaviours through Awake, OnEnable, Start, Update, LateUpdate, OnDisable and OnDestroy.
/// While a template is being built, lifecycle calls are held back and delivered once the whole tree exists.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World m_world;
    private readonly BehaviourList m_update;
    private readonly BehaviourList m_lateUpdate;
    private readonly List<Behaviour> m_pendingStart = new();
    private readonly List<Behaviour> m_deferred = new();
    private readonly HashSet<Behaviour> m_deferredSet = new();
    private int m_suspendDepth;

    public Lifecycle(World world)
    {
        m_world = world;
        m_update = new BehaviourList(b => b.UpdateSlot, (b, slot) => b.UpdateSlot = slot);
        m_lateUpdate = new BehaviourList(b => b.LateUpdateSlot, (b, slot) => b.LateUpdateSlot = slot);
    }

    public int UpdateCount => m_update.Count;

    public void Suspend() => m_suspendDepth++;

    public void Resume()
    {
        // Suspensions nest: with a depth of 2, the first Resume leaves 1 and returns, and only the
        // second delivers the queue.
        if (--m_suspendDepth > 0)
        {
            return;
        }

        // Refreshing may build more templates; those add to the list we are walking.
        for (var i = 0; i < m_deferred.Count; i++)
        {
            var behaviour = m_deferred[i];
            m_deferredSet.Remove(behaviour);
            Refresh(behaviour);
        }

        m_deferred.Clear();
    }

    /// <summary>Brings a behaviour's callbacks in line with its enabled and active state.</summary>
    public void Refresh(Behaviour behaviour)
    {
        if (m_suspendDepth > 0)
        {
            if (m_deferredSet.Add(behaviour))
            {
                m_deferred.Add(behaviour);
            }

            return;
        }

        if (behaviour.IsDestroyed || behaviour.IsShutDown)
        {
            return;
        }

        var active = behaviour.GameObject.ActiveInHierarchy;
        if (active && !behaviour.IsAwake)
        {
            // Set before the call, so a nested Refresh, for instance from Awake changing Enabled,
            // cannot run Awake again.
            behaviour.IsAwake = true;
            Call(behaviour, static b => b.InvokeAwake());
            if (behaviour.IsDestroyed)
            {
                return;
            }

            // Awake may have switched its own object off. The state is read again, and OnEnable is
            // then skipped because the behaviour never became live.
            active = behaviour.GameObject.ActiveInHierarchy;
        }

        if (active && behaviour.Enabled)
        {
            // Also covers a nested Refresh during Awake that has already made it live; OnEnable
            // must not run twice.
            if (behaviour.IsLive)
            {
                return;
            }

            behaviour.IsLive = true;
            // Done before OnEnable, so that if OnEnable disables the behaviour, the nested Refresh
            // finds it live and can take it out again.
            Register(behaviour);
            Call(behaviour, static b => b.InvokeOnEnable());
        }
        else if (behaviour.IsLive)
        {
            behaviour.IsLive = false;
            Unregister(behaviour);
            Call(behaviour, static b => b.InvokeOnDisable());
        }
    }

    /// <summary>First step of removal: OnDisable if it was live; nothing brings it back afterwards.</summary>
    public void Shutdown(Behaviour behaviour)
    {
        // Set before OnDisable runs, so re-enabling from inside that callback has no effect.
        behaviour.IsShutDown = true;
        if (behaviour.IsLive)
        {
            behaviour.IsLive = false;
            Unregister(behaviour);
            Call(behaviour, static b => b.InvokeOnDisable());
        }
    }

    /// <summary>Final removal: OnDisable if it was still live, then OnDestroy if it ever woke.</summary>
    public void Remove(Behaviour behaviour)
    {
        if (m_deferredSet.Remove(behaviour))
        {
            m_deferred.Remove(behaviour);
        }

        // Repeating an earlier Shutdown does no harm: IsLive is already false, so OnDisable is not
        // run a second time.
        Shutdown(behaviour);
        if (behaviour.IsAwake)
        {
            Call(behaviour, static b => b.InvokeOnDestroy());
        }
    }

    public void RunStarts()
    {
        // Starts may enable more behaviours; they join this same pass.
        for (var i = 0; i < m_pendingStart.Count; i++)
        {
            var behaviour = m_pendingStart[i];
            behaviour.IsPendingStart = false;
            // A behaviour disabled while waiting is dropped here without starting. Enabling it
            // later queues it again, because IsPendingStart was cleared above.
            if (behaviour.IsLive && !behaviour.IsStarted && !behaviour.IsDestroyed)
            {
                behaviour.IsStarted = true;
                Call(behaviour, static b => b.InvokeStart());
            }
        }

        m_pendingStart.Clear();
    }

    public void RunUpdate() => Run(m_update, late: false);

    public void RunLateUpdate() => Run(m_lateUpdate, late: true);

    /// <summary>Calls Update (or LateUpdate) straight on every started behaviour of <paramref name="list"/>.</summary>
    private void Run(BehaviourList list, bool late)
    {
        var count = list.BeginWalk();
        try
        {
            for (var next = 0; next < count;)
            {
                next = RunFrom(list, next, count, late);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>
    /// Calls from slot <paramref name="from"/> to the end; a throw the world's handler takes ends the run after the
    /// thrower, and the caller goes on from the slot returned. The loop itself has no handler, so it stays in registers.
    /// </summary>
    private int RunFrom(BehaviourList list, int from, int count, bool late)
    {
        var next = from;
        try
        {
            CallEach(list, ref next, count, late);
        }
        catch (Exception exception) when (m_world.ExceptionHandler != null)
        {
            next++;
            m_world.ExceptionHandler(exception);
        }

        return next;
    }

    private static void CallEach(BehaviourList list, ref int next, int count, bool late)
    {
        for (var i = next; i < count; i++)
        {
            var behaviour = list.At(i);
            if (behaviour == null || !behaviour.IsStarted)
            {
                continue;
            }

            next = i;
            if (late)
            {
                behaviour.InvokeLateUpdate();
            }
            else
            {
                behaviour.InvokeUpdate();
            }
        }

        next = count;
    }

    private void Register(Behaviour behaviour)
    {
        if (!behaviour.IsStarted && !behaviour.IsPendingStart)
        {
            behaviour.IsPendingStart = true;
            m_pendingStart.Add(behaviour);
        }

        if ((behaviour.Callbacks & BehaviourCallbacks.Kind.Update) != 0)
        {
            m_update.Add(behaviour);
        }

        if ((behaviour.Callbacks & BehaviourCallbacks.Kind.LateUpdate) != 0)
        {
            m_lateUpdate.Add(behaviour);
        }
    }

    private void Unregister(Behaviour behaviour)
    {
        // The start queue is left alone, since RunStarts checks IsLive. IsPendingStart stays set,
        // so re-enabling before that pass adds no second entry.
        m_update.Remove(behaviour);
        m_lateUpdate.Remove(behaviour);
    }

    private void Call(Behaviour behaviour, Action<Behaviour> callback)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception exception) when (m_world.ExceptionHandler != null)
        {
            m_world.ExceptionHandler(exception);
        }
    }
}
