/*
 * Pins down the order in which a container builds, injects, initializes, ticks and disposes what
 * it holds. Most steps append a line to a shared Journal, and the tests compare those lines in
 * order; ticks are counted instead. Setup binds the journal into a container on a headless host.
 * Tests add their bindings and queued objects, call Initialize once, and then step the host or
 * dispose the container.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Tests.Injection;

public class LifecycleTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private sealed class Early
    {
        /// <summary>
        /// Building is its only effect, so its line marks the moment when non-lazy bindings are
        /// created.
        /// </summary>
        public Early(Journal journal) => journal.Lines.Add("early built");
    }

    private sealed class Service : IInitializable, ITickable, ILateTickable, IDisposable
    {
        private readonly Journal m_journal;
        private readonly string m_name;

        /// <summary>
        /// The name is a constructor argument, so tests either supply it in a FromMethod lambda or
        /// bind a string.
        /// </summary>
        public Service(Journal journal, string name)
        {
            m_journal = journal;
            m_name = name;
            journal.Lines.Add(name + " built");
        }

        public int Ticks { get; private set; }

        public int LateTicks { get; private set; }

        public void Initialize() => m_journal.Lines.Add(m_name + " initialize");

        public void Tick() => Ticks++;

        public void LateTick() => LateTicks++;

        public void Dispose() => m_journal.Lines.Add(m_name + " dispose");
    }

    private sealed class Queued
    {
        [Inject]
        private Journal m_journal = null!;

        public Queued(string name) => Name = name;

        public string Name { get; }

        public bool IsInjected { get; private set; }

        /// <summary>
        /// Adds a line on each injection, so a double injection would show up as a duplicate.
        /// </summary>
        [Inject]
        private void Init()
        {
            IsInjected = true;
            m_journal.Lines.Add(Name + " injected");
        }
    }

    private static (HeadlessHost Host, DiContainer Container, Journal Journal) Setup()
    {
        var host = new HeadlessHost();
        var container = new DiContainer(host.World);
        var journal = new Journal();
        container.BindInstance(journal);
        return (host, container, journal);
    }

    [Fact]
    public void Initialize_builds_non_lazy_then_injects_the_queue_then_initializes_in_binding_order()
    {
        var (_, container, journal) = Setup();
        container.BindInterfacesAndSelfTo<Service>().FromMethod(c => new Service(journal, "first")).AsSingle();
        // Bound after "first" but built before it: NonLazy objects come ahead of the queue, and
        // the other lifecycle services come after it.
        container.Bind<Early>().AsSingle().NonLazy();
        container.BindInterfacesTo<Service>().FromMethod(c => new Service(journal, "second")).AsCached();
        var a = new Queued("a");
        var b = new Queued("b");
        container.QueueForInject(a);
        container.QueueForInject(b);
        Assert.False(a.IsInjected);

        container.Initialize();

        // Both services are built before either is initialized, so Initialize on one can count on
        // the others existing.
        Assert.Equal(
            ["early built", "a injected", "b injected", "first built", "second built", "first initialize", "second initialize"],
            journal.Lines);

        // Once the container is initialized there is no queue to wait for, and the object is
        // injected within the call.
        var late = new Queued("late");
        container.QueueForInject(late);
        Assert.True(late.IsInjected);
    }

    [Fact]
    public void Execution_orders_put_lower_first_at_start_and_keep_binding_order_between_equals()
    {
        var (_, container, journal) = Setup();
        void Bind(string name, int? order)
        {
            var binding = container.BindInterfacesTo<Service>().FromMethod(_ => new Service(journal, name)).AsCached();
            // A null order leaves the binding without any, to compare it with an explicit zero.
            if (order != null)
            {
                binding.WithExecutionOrder(order.Value);
            }
        }

        // Bound out of order on purpose. Sorting gives "registration" (-1), then "first" (none)
        // and "second" (0) in the order they were bound, then "last" (5).
        Bind("first", null);
        Bind("last", 5);
        Bind("second", 0);
        Bind("registration", -1);

        container.Initialize();

        Assert.Equal(
            ["registration initialize", "first initialize", "second initialize", "last initialize"],
            journal.Lines.FindAll(line => line.EndsWith("initialize", StringComparison.Ordinal)));
        // The order governs construction as well: "registration" is bound last but built first.
        Assert.Equal("registration built", journal.Lines[0]);
    }

    [Fact]
    public void A_queued_object_resolved_before_initialisation_is_injected_first_and_once()
    {
        var (_, container, journal) = Setup();
        var queued = new Queued("q");
        container.BindInstance(queued);
        container.QueueForInject(queued);

        // Resolving ahead of Initialize injects the queued object early; the single journal line
        // then proves that Initialize does not inject it again.
        Assert.True(container.Resolve<Queued>().IsInjected);
        container.Initialize();

        Assert.Equal(["q injected"], journal.Lines);
    }

    [Fact]
    public void Tickables_tick_each_frame_until_the_container_is_disposed()
    {
        var (host, container, _) = Setup();
        // Supplies the name parameter of the Service constructor, as no method builds it here.
        container.Bind<string>().FromInstance("ticker");
        container.Bind<Service>().AsSingle();
        container.Initialize();
        var service = container.Resolve<Service>();

        host.Step(3);
        container.Dispose();
        // These two frames come after disposal and must not count; otherwise both totals would be
        // 5 rather than 3.
        host.Step(2);

        Assert.Equal(3, service.Ticks);
        Assert.Equal(3, service.LateTicks);
    }

    [Fact]
    public void Dispose_runs_children_first_then_newest_first()
    {
        var (_, container, journal) = Setup();
        container.Bind<Service>().WithId("a").FromMethod(c => new Service(journal, "a")).AsCached();
        container.Bind<Service>().WithId("b").FromMethod(c => new Service(journal, "b")).AsCached();
        var child = container.CreateSubContainer();
        child.Bind<Service>().FromMethod(c => new Service(journal, "child")).AsSingle();
        // Nothing resolves the services, so it is Initialize that builds them; without these two
        // calls there would be nothing to dispose.
        container.Initialize();
        child.Initialize();
        // Drops the build and initialize lines so that only disposal is compared.
        journal.Lines.Clear();

        container.Dispose();
        // The second call must add no lines, which makes Dispose repeatable. The child goes first
        // though only its parent is disposed, then "b" before the older "a".
        container.Dispose();

        Assert.Equal(["child dispose", "b dispose", "a dispose"], journal.Lines);
    }

    [Fact]
    public void Transient_objects_without_a_lifecycle_contract_are_not_initialised_or_disposed()
    {
        var (_, container, journal) = Setup();
        container.Bind<string>().FromInstance("transient");
        container.Bind<Service>().AsTransient();
        container.Initialize();
        // The only line expected is the one from this build, so Initialize created no instance of
        // its own, and the caller owns this one: the container neither initializes nor disposes
        // it.
        container.Resolve<Service>();

        container.Dispose();

        Assert.Equal(["transient built"], journal.Lines);
    }
}
