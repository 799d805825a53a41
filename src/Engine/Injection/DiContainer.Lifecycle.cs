/*
 * Runs the container from start to disposal. Before Initialize, objects handed in for injection
 * wait in a queue; Initialize builds the non-lazy bindings, injects what still waits, then
 * collects the lifecycle objects, initialises them and registers tick runners with the world.
 * Objects to dispose are gathered by Track as they are made or collected, and Dispose takes them
 * in reverse after the sub-containers and runners are gone.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>
    /// The list keeps the order and the set says who still waits: an object injected early leaves
    /// the set but stays in the list until Initialize clears it. Both sets compare by reference, so
    /// two objects that are Equal are still handled separately.
    /// </summary>
    private readonly List<object> m_queued = new();
    private readonly HashSet<object> m_queuedSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDisposable> m_disposables = new();
    private readonly HashSet<object> m_tracked = new(ReferenceEqualityComparer.Instance);
    private TickRunner? m_tickRunner;
    private LateTickRunner? m_lateTickRunner;
    private bool m_disposed;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Injects the object when the container initialises, in queue order, or at once if it already has.
    /// An object resolved before then (through a binding of it) is injected on first resolve.
    /// </summary>
    public void QueueForInject(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (IsInitialized)
        {
            InjectWith(instance, []);
        }
        else if (m_queuedSet.Add(instance))
        {
            m_queued.Add(instance);
        }
    }

    /// <summary>
    /// Call once after installing: builds the non-lazy bindings, injects the queued objects, then calls
    /// Initialize of every initialisable bound here (by execution order, ties in binding order) and starts ticking the tickables.
    /// </summary>
    public void Initialize()
    {
        ThrowIfDisposed();
        if (IsInitialized)
        {
            throw new InvalidOperationException("The container is already initialised.");
        }

        // Set before anything is built, so an object queued during the build is injected at once
        // instead of joining a queue that is being emptied. It also means a second call throws
        // even if this one fails midway.
        IsInitialized = true;
        // This is a sorted copy, so bindings added while objects are being built don't disturb the
        // loops and get no start-up handling.
        var ordered = BindingsInExecutionOrder();
        foreach (var binding in ordered)
        {
            if (binding.IsNonLazy && !binding.IsReplaced)
            {
                Provide(binding, new InjectContext(this, binding.Contracts[0], binding.Id, null));
            }
        }

        for (var i = 0; i < m_queued.Count; i++)
        {
            // Objects already injected because a binding above resolved them have left the set and
            // are passed over here.
            InjectIfQueued(m_queued[i]);
        }

        m_queued.Clear();
        StartLifecycle(ordered);
    }

    /// <summary>Disposes the sub-containers, stops ticking, then disposes what this container made or was given, newest first.</summary>
    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        // Set first so that a call to Dispose from within disposal returns at once.
        m_disposed = true;
        // Each child removes itself from this list as it is disposed. Going from the end keeps the
        // remaining indexes valid: with three children, 2 goes, then 1, then 0.
        for (var i = m_children.Count - 1; i >= 0; i--)
        {
            m_children[i].Dispose();
        }

        m_children.Clear();
        // The runners leave the world before the objects are disposed, so no disposed object is
        // ticked.
        if (m_tickRunner != null)
        {
            World.RemoveSystem(FramePhase.Update, m_tickRunner);
        }

        if (m_lateTickRunner != null)
        {
            World.RemoveSystem(FramePhase.LateUpdate, m_lateTickRunner);
        }

        // A dependency built for another object is tracked before it, so reverse order disposes
        // the user before what it uses. A failure is logged and the rest still get their turn.
        for (var i = m_disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                m_disposables[i].Dispose();
            }
            catch (Exception exception)
            {
                World.Log.Error($"DiContainer: Dispose: {m_disposables[i].GetType().Name} failed: {exception.Message}");
            }
        }

        m_disposables.Clear();
        Parent?.m_children.Remove(this);
    }

    private List<Binding> BindingsInExecutionOrder()
    {
        var ordered = new List<Binding>(m_bindings);
        var position = new Dictionary<Binding, int>(m_bindings.Count);
        for (var i = 0; i < m_bindings.Count; i++)
        {
            position[m_bindings[i]] = i;
        }

        // List.Sort doesn't keep the order of equal items, so the binding position breaks ties.
        // Orders 0, -10, 0 at positions 0, 1, 2 come out as positions 1, 0, 2.
        ordered.Sort((x, y) => x.ExecutionOrder != y.ExecutionOrder ? x.ExecutionOrder.CompareTo(y.ExecutionOrder) : position[x].CompareTo(position[y]));
        return ordered;
    }

    private void StartLifecycle(List<Binding> ordered)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var initializables = new List<IInitializable>();
        var tickables = new List<ITickable>();
        var lateTickables = new List<ILateTickable>();
        foreach (var binding in ordered)
        {
            if (!binding.NeedsLifecycle())
            {
                continue;
            }

            var context = new InjectContext(this, binding.Contracts[0], binding.Id, null);
            // Takes the bare object rather than going through Provide, so lifecycle calls go to it
            // and not to its decorators. A lazy binding that needs the lifecycle is built here.
            var value = binding.Scope == BindingScope.Transient && binding.Source != BindingSource.Instance
                ? Create(binding, context, [])
                : ProvideShared(binding, context);
            // Several bindings can yield the same object; it must be initialised and ticked once.
            if (!seen.Add(value))
            {
                continue;
            }

            // Brings in given instances and transients, which ProvideShared and Provide don't
            // track; objects already tracked are ignored.
            Track(value);
            if (value is IInitializable initializable)
            {
                initializables.Add(initializable);
            }

            if (value is ITickable tickable)
            {
                tickables.Add(tickable);
            }

            if (value is ILateTickable lateTickable)
            {
                lateTickables.Add(lateTickable);
            }
        }

        // A loop of its own, so all the lifecycle objects exist before the first Initialize runs.
        foreach (var initializable in initializables)
        {
            initializable.Initialize();
        }

        if (tickables.Count > 0)
        {
            m_tickRunner = new TickRunner(tickables);
            World.AddSystem(FramePhase.Update, m_tickRunner);
        }

        if (lateTickables.Count > 0)
        {
            m_lateTickRunner = new LateTickRunner(lateTickables);
            World.AddSystem(FramePhase.LateUpdate, m_lateTickRunner);
        }
    }

    private void InjectIfQueued(object instance)
    {
        // Removed before injecting, so a dependency that resolves this same object back doesn't
        // inject it a second time.
        if (m_queuedSet.Remove(instance))
        {
            InjectWith(instance, []);
        }
    }

    private void Track(object value)
    {
        if (value is IDisposable disposable && m_tracked.Add(value))
        {
            m_disposables.Add(disposable);
        }
    }
}
