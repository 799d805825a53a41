using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Engine.Tests.Signals;

public class SignalBusTests
{
    private sealed class Listener
    {
        public List<string> Heard { get; } = new();

        public void OnScore(int value) => Heard.Add("score " + value);

        public void OnAnything() => Heard.Add("anything");
    }

    private readonly MemoryLogSink m_log = new();
    private readonly DiContainer m_container;
    private readonly SignalBus m_bus;

    public SignalBusTests()
    {
        m_container = new DiContainer(new World(new Logger(m_log)));
        SignalBusInstaller.Install(m_container);
        m_bus = m_container.Resolve<SignalBus>();
    }

    [Fact]
    public void Firing_an_undeclared_signal_throws_naming_it_and_try_fire_does_nothing()
    {
        m_container.DeclareSignal<int>();

        var error = Assert.Throws<InvalidOperationException>(() => m_bus.Fire(0, "OnAdultScolding"));
        Assert.Contains("Int32 (id \"OnAdultScolding\")", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => m_bus.Fire("text"));
        Assert.False(m_bus.TryFire("text"));
        Assert.Throws<InvalidOperationException>(() => m_bus.Subscribe<string>(_ => { }));
    }

    [Fact]
    public void Ids_keep_signals_of_one_payload_type_apart()
    {
        m_container.DeclareSignal<int>().WithId("AllMischeafBreak");
        m_container.DeclareSignal<int>("OnAdultScolding");
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var heard = new List<string>();
        m_bus.Subscribe<int>(v => heard.Add("break " + v), "AllMischeafBreak");
        m_bus.Subscribe<int>(v => heard.Add("scold " + v), "OnAdultScolding");

        m_bus.Fire(1, "AllMischeafBreak");
        m_bus.Fire(2, "OnAdultScolding");
        m_bus.Fire(3);

        Assert.Equal(["break 1", "scold 2"], heard);
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void Nobody_listening_warns_unless_subscribers_are_optional()
    {
        m_container.DeclareSignal<int>("Lonely");
        m_container.DeclareSignal<string>().OptionalSubscriber();

        m_bus.Fire(1, "Lonely");
        m_bus.Fire("quiet");

        Assert.Equal(1, m_log.Count(LogLevel.Warning, "Int32 (id \"Lonely\")"));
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
        Assert.Throws<InvalidOperationException>(() => m_bus.Subscribe<int>(listener.OnScore));
    }

    [Fact]
    public void A_fresh_delegate_for_the_same_target_and_method_unsubscribes()
    {
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var listener = new Listener();
        var other = new Listener();
        m_bus.Subscribe<int>(listener.OnScore);
        m_bus.Subscribe<int>(other.OnScore);
        m_bus.Subscribe<int>(listener.OnAnything);

        m_bus.Unsubscribe<int>(new Action<int>(listener.OnScore));
        m_bus.Unsubscribe<int>(listener.OnAnything);
        m_bus.Unsubscribe<int>(listener.OnAnything);
        m_bus.Fire(1);

        Assert.Empty(listener.Heard);
        Assert.Equal(["score 1"], other.Heard);
        Assert.False(m_bus.TryUnsubscribe<int>(listener.OnScore));
        Assert.True(m_bus.TryUnsubscribe<int>(other.OnScore));
    }

    [Fact]
    public void Changes_made_during_delivery_apply_from_the_next_handler_and_the_next_fire()
    {
        m_container.DeclareSignal<int>();
        var heard = new List<string>();
        Action<int> late = v => heard.Add("late " + v);
        Action<int> second = v => heard.Add("second " + v);
        Action<int> first = v =>
        {
            heard.Add("first " + v);
            if (v == 1)
            {
                m_bus.Unsubscribe(second);
                m_bus.Subscribe(late);
            }
        };
        m_bus.Subscribe(first);
        m_bus.Subscribe(second);

        m_bus.Fire(1);
        m_bus.Fire(2);

        Assert.Equal(["first 1", "first 2", "late 2"], heard);
    }

    [Fact]
    public void A_handler_may_unsubscribe_itself_and_fire_again_inside_delivery()
    {
        m_container.DeclareSignal<int>().OptionalSubscriber();
        var heard = new List<int>();
        Action<int>? once = null;
        once = v =>
        {
            heard.Add(v);
            m_bus.Unsubscribe(once!);
            m_bus.Fire(v + 1);
        };
        m_bus.Subscribe(once);
        m_bus.Subscribe<int>(heard.Add);

        m_bus.Fire(10);
        m_bus.Fire(20);

        Assert.Equal([10, 11, 10, 20], heard);
    }

    [Fact]
    public void A_modules_bus_reaches_signals_and_subscribers_declared_above_it()
    {
        m_container.DeclareSignal<int>("Coins");
        var module = m_container.CreateSubContainer();
        SignalBusInstaller.Install(module);
        module.DeclareSignal<string>("ModuleOnly");
        var moduleBus = module.Resolve<SignalBus>();
        var heard = new List<string>();
        m_bus.Subscribe<int>(v => heard.Add("app " + v), "Coins");
        moduleBus.Subscribe<int>(v => heard.Add("module " + v), "Coins");
        moduleBus.Subscribe<string>(heard.Add, "ModuleOnly");

        moduleBus.Fire(3, "Coins");
        moduleBus.Fire("hello", "ModuleOnly");
        Assert.False(m_bus.TryFire("hello", "ModuleOnly"));

        module.Initialize();
        module.Dispose();
        m_bus.Fire(4, "Coins");

        Assert.Equal(["app 3", "module 3", "hello", "app 4"], heard);
    }

    [Fact]
    public void Firing_in_steady_state_allocates_nothing()
    {
        m_container.DeclareSignal<int>("Step");
        var listener = new Listener();
        var total = 0;
        m_bus.Subscribe<int>(v => total += v, "Step");
        m_bus.Subscribe<int>(listener.OnAnything, "Step");
        m_bus.Fire(1, "Step");
        listener.Heard.Capacity = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            m_bus.Fire(1, "Step");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(101, total);
        Assert.True(allocated == 0, $"Firing allocated {allocated} bytes.");
    }

    [Fact]
    public void Declaring_a_signal_twice_in_one_container_is_an_error()
    {
        m_container.DeclareSignal<int>("Twice");

        Assert.Throws<InvalidOperationException>(() => m_container.DeclareSignal<int>().WithId("Twice"));
    }
}
