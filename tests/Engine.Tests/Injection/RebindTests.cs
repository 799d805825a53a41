/*
 * Checks what a rebinding in a DiContainer replaces and what it leaves alone. Each test starts
 * from a container holding a single Journal, binds Simulator, rebinds IAds to Mediation, calls
 * Initialize and then resolves. The constructors write their class names into the shared Journal,
 * so a test can tell which objects were really built and not just which one is returned.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class RebindTests
{
    private interface IAds
    {
    }

    private interface IReport
    {
    }

    private sealed class Journal
    {
        public List<string> Built { get; } = new();
    }

    private sealed class Simulator : IAds, IReport, IInitializable
    {
        public Simulator(Journal journal) => journal.Built.Add(nameof(Simulator));

        public void Initialize()
        {
        }
    }

    private sealed class Mediation : IAds
    {
        public Mediation(Journal journal) => journal.Built.Add(nameof(Mediation));
    }

    private static DiContainer NewContainer()
    {
        var container = new DiContainer(new World(new Logger(new MemoryLogSink())));
        container.Bind<Journal>().AsSingle();
        return container;
    }

    [Fact]
    public void A_rebinding_is_the_only_one_resolved_listed_and_built_at_start()
    {
        var container = NewContainer();
        // NonLazy on both bindings puts Initialize to the test: had the replaced binding survived,
        // Simulator would be built there and show up in the journal.
        container.Bind<IAds>().To<Simulator>().AsCached().NonLazy();
        container.Rebind<IAds>().To<Mediation>().AsCached().NonLazy();

        container.Initialize();

        Assert.IsType<Mediation>(container.Resolve<IAds>());
        Assert.IsType<Mediation>(Assert.Single(container.ResolveAll<IAds>()));
        Assert.Equal([nameof(Mediation)], container.Resolve<Journal>().Built);
    }

    [Fact]
    public void A_replaced_binding_still_answers_its_other_contracts_and_parents_keep_theirs()
    {
        var root = NewContainer();
        root.Bind<IAds>().To<Simulator>().AsSingle();
        var module = root.CreateSubContainer();
        // Binds Simulator under its interfaces, so IAds can be replaced while IReport still leads
        // to it.
        module.BindInterfacesTo<Simulator>().AsSingle();
        module.Rebind<IAds>().To<Mediation>().AsSingle();

        module.Initialize();

        Assert.IsType<Simulator>(module.Resolve<IReport>());
        // The Simulator in this list comes from root, after the module's own Mediation.
        Assert.Equal([typeof(Mediation), typeof(Simulator)], module.ResolveAll<IAds>().ConvertAll(ads => ads.GetType()));
        Assert.IsType<Simulator>(root.Resolve<IAds>());
    }
}
