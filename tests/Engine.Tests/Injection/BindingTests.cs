/*
 * Checks the rules by which DiContainer turns bindings into objects: scopes, ids, conditions,
 * constructor choice, lists and error messages. Small private types serve as contracts and
 * consumers, and each test binds them in a container of its own from NewContainer, then resolves
 * or instantiates and compares references. Bind opens a chain that names the target, then the
 * scope or the source, and sometimes a condition. A binding to an unsuitable type fails while that
 * chain is being written, whereas a missing dependency or a cycle shows only on Resolve.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Injection;

public class BindingTests
{
    private interface IService
    {
    }

    private interface IOther
    {
    }

    private sealed class Service : IService, IOther
    {
    }

    /// <summary>
    /// Takes two contracts, so a test can see whether both are answered by the same object, or
    /// leave just one of them unbound.
    /// </summary>
    private sealed class Consumer
    {
        public Consumer(IService service, IOther other)
        {
            Service = service;
            Other = other;
        }

        public IService Service { get; }

        public IOther Other { get; }
    }

    /// <summary>
    /// Adds one more level above Consumer, which makes the dependency chain in the error message
    /// long enough to check.
    /// </summary>
    private sealed class Needy
    {
        public Needy(Consumer consumer) => Consumer = consumer;

        public Consumer Consumer { get; }
    }

    private sealed class Loop
    {
        public Loop(Loop self) => Self = self;

        public Loop Self { get; }
    }

    private sealed class TwoConstructors
    {
        /// <summary>
        /// Used records which constructor ran: "none" here, or the name of the injected service's
        /// type in the other one.
        /// </summary>
        public TwoConstructors() => Used = "none";

        public TwoConstructors(IService service) => Used = service.GetType().Name;

        public string Used { get; }
    }

    private static DiContainer NewContainer() => new(new World(new Logger(new MemoryLogSink())));

    [Fact]
    public void Scopes_decide_how_many_objects_are_made()
    {
        var container = NewContainer();
        container.Bind<IService>().To<Service>().AsTransient();
        Assert.NotSame(container.Resolve<IService>(), container.Resolve<IService>());

        container = NewContainer();
        container.Bind<IService>().To<Service>().AsCached();
        // AsCached keeps one object per binding, so two bindings to Service hold two different
        // objects.
        container.Bind<IOther>().To<Service>().AsCached();
        Assert.Same(container.Resolve<IService>(), container.Resolve<IService>());
        Assert.NotSame(container.Resolve<IService>(), container.Resolve<IOther>());

        container = NewContainer();
        // AsSingle shares by concrete type instead, so both bindings lead to the same Service.
        container.Bind<IService>().To<Service>().AsSingle();
        container.Bind<IOther>().To<Service>().AsSingle();
        Assert.Same(container.Resolve<IService>(), container.Resolve<IOther>());
    }

    [Fact]
    public void One_single_answers_every_contract_of_its_binding()
    {
        var container = NewContainer();
        // One call binds IService, IOther and Service itself to a single object, so Consumer gets
        // the same reference twice.
        container.BindInterfacesAndSelfTo<Service>().AsSingle();
        container.Bind<Consumer>().AsTransient();

        var consumer = container.Resolve<Consumer>();
        Assert.Same(consumer.Service, consumer.Other);
        Assert.Same(consumer.Service, container.Resolve<Service>());
    }

    [Fact]
    public void Instances_methods_and_ids_are_kept_apart()
    {
        var container = NewContainer();
        var plain = new Service();
        var special = new Service();
        container.BindInstance<IService>(plain);
        container.Bind<IService>().WithId("special").FromInstance(special);
        // ObjectType is the type being built for. A direct Resolve builds for no one, so it is
        // null and the text ends in "nobody".
        container.Bind<string>().FromMethod(context => "made for " + (context.ObjectType?.Name ?? "nobody"));

        Assert.Same(plain, container.Resolve<IService>());
        Assert.Same(special, container.Resolve<IService>("special"));
        Assert.Equal("made for nobody", container.Resolve<string>());
        Assert.Null(container.TryResolve<IOther>());
        // An id that isn't bound gives null; the binding without an id does not step in.
        Assert.Null(container.TryResolve<IService>("missing"));
    }

    [Fact]
    public void The_latest_binding_answers_and_all_of_them_form_the_list()
    {
        var container = NewContainer();
        var first = new Service();
        var second = new Service();
        container.BindInstance<IService>(first);
        container.BindInstance<IService>(second);

        Assert.Same(second, container.Resolve<IService>());
        Assert.Equal([first, second], container.ResolveAll<IService>());
        // Asking for a read-only list needs no binding of its own: it gathers all bindings of the
        // element type in the order they were made.
        Assert.Equal([first, second], container.Resolve<IReadOnlyList<IService>>());
        Assert.Empty(container.ResolveAll<IOther>());
    }

    [Fact]
    public void A_missing_binding_names_the_type_the_id_and_the_chain()
    {
        var container = NewContainer();
        container.Bind<Needy>().AsTransient();
        container.Bind<Consumer>().AsTransient();
        // IService is bound so that Consumer's first parameter succeeds and the failure falls on
        // IOther, the last name in the chain.
        container.Bind<IService>().To<Service>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Needy>());
        Assert.Equal("No binding for IOther while building Needy -> Consumer -> IOther.", error.Message);

        // Resolved directly there is no consumer, so the message has no "while building" part but
        // names the id.
        var withId = Assert.Throws<InjectionException>(() => container.Resolve<IService>("main"));
        Assert.Equal("No binding for IService (id \"main\").", withId.Message);
    }

    [Fact]
    public void A_cycle_is_reported_instead_of_overflowing()
    {
        var container = NewContainer();
        container.Bind<Loop>().AsSingle();

        // Building Loop needs a Loop, so without detection this would recurse until the stack ran
        // out, which a test could not catch.
        var error = Assert.Throws<InjectionException>(() => container.Resolve<Loop>());
        Assert.Contains("Circular dependency on Loop", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_constructor_with_most_parameters_is_used()
    {
        var container = NewContainer();
        container.Bind<IService>().To<Service>().AsSingle();

        // Instantiate works on a type that was never bound, and picks the constructor with one
        // parameter over the empty one.
        Assert.Equal("Service", container.Instantiate<TwoConstructors>().Used);
    }

    [Fact]
    public void Binding_to_an_unrelated_type_fails_at_bind_time()
    {
        var container = NewContainer();

        Assert.Throws<InjectionException>(() => container.Bind<IService>().To(typeof(string)));
        // Service does implement IService, but it is a plain class and not a component, so it
        // can't be added to a game object.
        Assert.Throws<InjectionException>(() => container.Bind<IService>().To<Service>().FromNewComponentOnNewGameObject());
    }

    [Fact]
    public void Conditional_bindings_answer_only_their_consumer()
    {
        var container = NewContainer();
        var forConsumer = new Service();
        container.BindInstance<IService>(new Service());
        // This binding is the later one, yet its condition limits it to Consumer; a plain Resolve
        // passes over it to the earlier instance.
        container.Bind<IService>().FromInstance(forConsumer).WhenInjectedInto<Consumer>();
        container.Bind<IOther>().To<Service>().AsSingle();

        Assert.Same(forConsumer, container.Instantiate<Consumer>().Service);
        Assert.NotSame(forConsumer, container.Resolve<IService>());
    }

    [Fact]
    public void The_container_binds_itself_and_its_world()
    {
        var container = NewContainer();
        var sub = container.CreateSubContainer();

        Assert.Same(container, container.Resolve<DiContainer>());
        // A sub-container answers with itself rather than with its parent, but shares the parent's
        // world.
        Assert.Same(sub, sub.Resolve<DiContainer>());
        Assert.Same(container.World, sub.Resolve<World>());
    }
}
