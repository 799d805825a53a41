/*
 * Tests a signal bus that delivers typed payloads to subscribed handlers, with an optional id to
 * separate signals of one payload type. Signals are declared on a container and then fired and
 * subscribed to through the bus resolved from it; using an undeclared one is an error. Subscribing
 * returns a handle whose disposal ends the subscription, and a bag can hold several handles. The
 * later tests add a sub-container with its own bus, which reaches the signals of the container
 * above it.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Engine.Tests.Signals;

public class SignalBusTests
{
    /// <summary>
    /// Offers one handler that takes the payload and one that does not, both writing to the same
    /// list so that their order can be compared.
    /// </summary>
    private sealed class Listener
    {
        public List<string> Heard { get; } = new();

        public void OnScore(int value) => Heard.Add("score " + value);

        public void OnAnything() => Heard.Add("anything");
    }

    /// <summary>
    /// A key joins the payload type with an id; the type argument makes the compiler check the
    /// payload of each Fire and Subscribe that uses it.
    /// </summary>
    private static readonly SignalKey<int> Scolding = new("OnAdultScolding");
    private static readonly SignalKey<int> AllBreak = new("AllMischeafBreak");

    private readonly MemoryLogSink m_log = new();
    private readonly DiContainer m_container;
    private readonly SignalBus m_bus;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so declarations, subscribers and
    /// log lines never carry over. The bus has to be installed in the container before it can be
    /// resolved.
    /// </summary>
    public SignalBusTests()
    {
        m_container = new DiContainer(new World(new Logger(m_log)));
        SignalBusInstaller.Install(m_container);
        m_bus = m_container.Resolve<SignalBus>();
    }

    [Fact]
    public void Firing_an_undeclared_signal_throws_naming_it_and_try_fire_does_nothing()
    {
        // Declares int without an id, which must not count as declaring int with the id
        // "OnAdultScolding".
        m_container.DeclareSignal<int>();

        var error = Assert.Throws<InvalidOperationException>(() => m_bus.Fire(0, Scolding));
        Assert.Contains("Int32 (id \"OnAdultScolding\")", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => m_bus.Fire("text"));
        // TryFire reports the missing declaration by returning false, where Fire throws for the
        // same payload.
        Assert.False(m_bus.TryFire("text"));
        Assert.Throws<InvalidOperationException>(() => m_bus.Subscribe<string>(_ => { }));
    }

    [Fact]
    public void Ids_keep_signals_of_one_payload_type_apart()
    {
        // Declared by type and WithId here but used through the AllBreak key below: the two forms
        // name the same signal when type and id match.
        m_container.DeclareSignal<int>().WithId("AllMischeafBreak");
        m_container.DeclareSignal(Scolding);
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var heard = new List<string>();
        m_bus.Subscribe<int>(v => heard.Add("break " + v), AllBreak);
        m_bus.Subscribe<int>(v => heard.Add("scold " + v), Scolding);

        m_bus.Fire(1, AllBreak);
        m_bus.Fire(2, Scolding);
        // The signal without an id has no subscriber, so 3 reaches neither handler; being
        // optional, it also leaves the log empty.
        m_bus.Fire(3);

        Assert.Equal(["break 1", "scold 2"], heard);
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void Nobody_listening_warns_unless_subscribers_are_optional()
    {
        m_container.DeclareSignal(new SignalKey<int>("Lonely"));
        m_container.DeclareSignal<string>().OptionalSubscriber();

        m_bus.Fire(1, new SignalKey<int>("Lonely"));
        m_bus.Fire("quiet");

        Assert.Equal(1, m_log.Count(LogLevel.Warning, "Int32 (id \"Lonely\")"));
        // Two signals were fired without listeners, yet there is one line, so the optional one
        // stayed silent at every log level.
        Assert.Single(m_log.Lines);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_with_or_without_the_payload()
    {
        m_container.DeclareSignal<int>();
        var listener = new Listener();
        m_bus.Subscribe<int>(listener.OnScore);
        m_bus.Subscribe<int>(listener.OnAnything);

        m_bus.Fire(5);

        Assert.Equal(["score 5", "anything"], listener.Heard);
        // A handler that is still subscribed cannot be added twice to the same signal. Delegates
        // compare by target and method, so the new delegate made here equals the first.
        Assert.Throws<InvalidOperationException>(() => m_bus.Subscribe<int>(listener.OnScore));
    }

    [Fact]
    public void Disposing_a_handle_unsubscribes_that_handler_alone_and_disposing_again_does_nothing()
    {
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var listener = new Listener();
        var other = new Listener();
        var score = m_bus.Subscribe<int>(listener.OnScore);
        // Same method as the line before but on another Listener, so it is a different handler and
        // must survive when the first handle is disposed.
        m_bus.Subscribe<int>(other.OnScore);
        var anything = m_bus.Subscribe<int>(listener.OnAnything);

        score.Dispose();
        anything.Dispose();
        anything.Dispose();
        m_bus.Fire(1);

        Assert.Empty(listener.Heard);
        Assert.Equal(["score 1"], other.Heard);
        Assert.False(score.IsActive);
        // Counts are keyed by the signal's printed name, which for a signal without an id is the
        // bare type name. Only other.OnScore is left of the three.
        Assert.Equal(1, m_bus.SubscriberCounts()["Int32"]);

        // The same handler may subscribe again once its handle is gone.
        m_bus.Subscribe<int>(listener.OnScore);
        m_bus.Fire(2);
        Assert.Equal(["score 2"], listener.Heard);
    }

    [Fact]
    public void Changes_made_during_delivery_apply_from_the_next_handler_and_the_next_fire()
    {
        m_container.DeclareSignal<int>();
        var heard = new List<string>();
        SignalSubscription? second = null;
        m_bus.Subscribe<int>(v =>
        {
            heard.Add("first " + v);
            if (v == 1)
            {
                // The second handler has not had its turn in this delivery, so disposing it now
                // must skip it at once; "second 1" never appears.
                second!.Dispose();
                // Added while 1 is being delivered, so it first hears 2. Subscribing only when v
                // is 1 keeps the second fire from adding another.
                m_bus.Subscribe<int>(late => heard.Add("late " + late));
            }
        });
        second = m_bus.Subscribe<int>(v => heard.Add("second " + v));

        m_bus.Fire(1);
        m_bus.Fire(2);

        Assert.Equal(["first 1", "first 2", "late 2"], heard);
    }

    [Fact]
    public void A_handler_may_release_its_own_handle_and_fire_again_inside_delivery()
    {
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var heard = new List<int>();
        SignalSubscription? once = null;
        // For Fire(10) this handler logs 10, lets go of its handle and fires 11. The nested
        // delivery reaches only heard.Add, which logs 11 before the outer delivery goes on and
        // logs 10 there. Disposing before firing is what ends the recursion. Fire(20) then finds
        // heard.Add alone, giving 10, 11, 10, 20.
        once = m_bus.Subscribe<int>(v =>
        {
            heard.Add(v);
            once!.Dispose();
            m_bus.Fire(v + 1);
        });
        m_bus.Subscribe<int>(heard.Add);

        m_bus.Fire(10);
        m_bus.Fire(20);

        Assert.Equal([10, 11, 10, 20], heard);
    }

    [Fact]
    public void A_bag_releases_what_it_holds_at_once_and_takes_new_handles_after()
    {
        m_container.DeclareSignal<int>().OptionalSubscriber();
        m_container.DeclareSignal(Scolding).OptionalSubscriber();
        var heard = new List<string>();
        var bag = new SubscriptionBag();
        bag.Add(m_bus.Subscribe<int>(v => heard.Add("plain " + v)));
        bag.Add(m_bus.Subscribe<int>(v => heard.Add("scold " + v), Scolding));

        bag.Clear();
        m_bus.Fire(1);
        m_bus.Fire(1, Scolding);
        Assert.Empty(heard);
        Assert.Equal(0, bag.Count);
        // The entries remain with a count of zero, so a released signal is still listed.
        Assert.All(m_bus.SubscriberCounts().Values, count => Assert.Equal(0, count));

        bag.Add(m_bus.Subscribe<int>(v => heard.Add("again " + v)));
        m_bus.Fire(2);
        Assert.Equal(["again 2"], heard);
    }

    [Fact]
    public void Handles_outlive_their_bus_harmlessly()
    {
        var module = m_container.CreateSubContainer();
        SignalBusInstaller.Install(module);
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var heard = new List<int>();
        // The signal is declared on the parent container, but the subscription is made through the
        // module's bus and so belongs to it.
        var handle = module.Resolve<SignalBus>().Subscribe<int>(heard.Add);

        // Disposing the module ends the subscription first, so the handle's own Dispose finds
        // nothing left to release and must not throw.
        module.Dispose();
        handle.Dispose();
        m_bus.Fire(1);

        Assert.Empty(heard);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void A_modules_bus_reaches_signals_and_subscribers_declared_above_it()
    {
        var coins = new SignalKey<int>("Coins");
        var moduleOnly = new SignalKey<string>("ModuleOnly");
        m_container.DeclareSignal(coins);
        var module = m_container.CreateSubContainer();
        SignalBusInstaller.Install(module);
        module.DeclareSignal(moduleOnly);
        var moduleBus = module.Resolve<SignalBus>();
        var heard = new List<string>();
        m_bus.Subscribe<int>(v => heard.Add("app " + v), coins);
        moduleBus.Subscribe<int>(v => heard.Add("module " + v), coins);
        moduleBus.Subscribe(heard.Add, moduleOnly);

        moduleBus.Fire(3, coins);
        moduleBus.Fire("hello", moduleOnly);
        // Reach goes upwards only: the parent's bus does not know a signal declared in the module.
        Assert.False(m_bus.TryFire("hello", moduleOnly));
        // The parent's subscriber and the module's are counted together, because both hang on the
        // one declaration of Coins.
        Assert.Equal(2, moduleBus.SubscriberCounts()["Int32 (id \"Coins\")"]);

        module.Initialize();
        // Takes the module's Coins handler away with it, so the last fire reaches only the
        // parent's subscriber and adds "app 4".
        module.Dispose();
        m_bus.Fire(4, coins);

        Assert.Equal(["app 3", "module 3", "hello", "app 4"], heard);
    }

    [Fact]
    public void Firing_in_steady_state_and_releasing_handles_allocate_nothing()
    {
        var step = new SignalKey<int>("Step");
        m_container.DeclareSignal(step).OptionalSubscriber();
        var listener = new Listener();
        var total = 0;
        var bag = new SubscriptionBag();
        bag.Add(m_bus.Subscribe<int>(v => total += v, step));
        bag.Add(m_bus.Subscribe<int>(listener.OnAnything, step));
        // A first fire before measuring lets one-time work, such as compiling the methods, happen
        // outside the measured part.
        m_bus.Fire(1, step);
        // OnAnything appends to this list on every fire, so room is reserved beforehand; otherwise
        // the list's own growth would count as an allocation of the bus.
        listener.Heard.Capacity = 1000;

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            m_bus.Fire(1, step);
        }

        bag.Clear();
        m_bus.Fire(1, step);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One warm-up fire and 100 in the loop make 101; the fire after the bag was cleared adds
        // nothing.
        Assert.Equal(101, total);
        Assert.True(allocated == 0, $"Firing and releasing allocated {allocated} bytes.");
    }

    [Fact]
    public void Declaring_a_signal_twice_in_one_container_is_an_error()
    {
        m_container.DeclareSignal(new SignalKey<int>("Twice"));

        // The declaration without an id is no duplicate in itself; the clash arises once WithId
        // gives it the name already used.
        Assert.Throws<InvalidOperationException>(() => m_container.DeclareSignal<int>().WithId("Twice"));
    }
}
