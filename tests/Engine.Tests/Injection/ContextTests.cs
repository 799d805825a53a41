/*
 * Checks how project, scene and object contexts nest, each with a container that falls back on the
 * one above it. RunProject creates and runs the top context, while AddContext attaches a lower one
 * and leaves it to be run by its surroundings. Both take bindings as a lambda wrapped in
 * LambdaInstaller, which must be added before the context runs. Reader reports which label and
 * context reached it, and Listener shows what is released when its context is destroyed.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Engine.Tests.Injection;

public class ContextTests
{
    private sealed record Label(string Text);

    private sealed record Ping;

    private sealed class Service : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>Installs a list of bindings given as a lambda.</summary>
    private sealed class LambdaInstaller : Installer
    {
        private readonly Action<DiContainer> m_install;

        public LambdaInstaller(Action<DiContainer> install) => m_install = install;

        /// <summary>
        /// Container is read only when the install runs, so the lambda binds into whichever
        /// container the installer was installed into.
        /// </summary>
        public override void InstallBindings() => m_install(Container);
    }

    private sealed class Reader : Behaviour
    {
        [Inject]
        private Label m_label = null!;

        [Inject]
        private Context m_context = null!;

        public string? SeenInAwake { get; private set; }

        public Context OwnContext => m_context;

        public string Text => m_label.Text;

        /// <summary>
        /// Tolerates a missing label, so a reader that wakes before injection records null instead
        /// of throwing.
        /// </summary>
        protected override void Awake() => SeenInAwake = m_label?.Text;
    }

    private sealed class Listener : Behaviour
    {
        [Inject]
        private SignalBus m_bus = null!;

        [Inject]
        private Service m_service = null!;

        public int Pings { get; private set; }

        public Service Service => m_service;

        /// <summary>
        /// The handler is never unsubscribed here; the destruction test relies on the context to
        /// release it.
        /// </summary>
        protected override void Awake() => m_bus.Subscribe<Ping>(() => Pings++);
    }

    private static ProjectContext RunProject(World world, Action<DiContainer> install)
    {
        var project = ProjectContext.Create(world);
        project.Installers.Add(new LambdaInstaller(install));
        project.Run();
        return project;
    }

    /// <summary>
    /// Returns without running the context, so a caller can still build objects beneath it or leave
    /// it to the template.
    /// </summary>
    private static T AddContext<T>(GameObject gameObject, Action<DiContainer> install)
        where T : Context, new()
    {
        var context = gameObject.AddComponent<T>();
        context.Installers.Add(new LambdaInstaller(install));
        return context;
    }

    [Fact]
    public void Each_context_injects_its_own_objects_and_resolves_through_the_contexts_above_it()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var project = RunProject(world, c => c.BindInstance(new Label("project")));

        var sceneRoot = world.CreateObject("scene root");
        var sceneReader = world.CreateObject("reader", sceneRoot.Transform).AddComponent<Reader>();
        // Binds nothing on purpose: the scene reader's "project" label can then only come from the
        // parent container.
        var scene = AddContext<SceneContext>(sceneRoot, _ => { });

        var module = world.CreateObject("module", sceneRoot.Transform);
        AddContext<GameObjectContext>(module, c => c.BindInstance(new Label("module")));
        var moduleReader = world.CreateObject("reader", module.Transform).AddComponent<Reader>();

        // Only the scene is run explicitly, yet the module's reader ends up with the module's
        // label, so this run covers nested contexts too.
        scene.Run();

        Assert.Equal("project", sceneReader.Text);
        // Each reader gets the nearest context above it: the scene for the first, the module's own
        // for the second.
        Assert.Same(scene, sceneReader.OwnContext);
        Assert.Equal("module", moduleReader.Text);
        Assert.IsType<GameObjectContext>(moduleReader.OwnContext);
        Assert.Same(project.Container, scene.Container.Parent);
        Assert.Same(scene.Container, moduleReader.OwnContext.Container.Parent);
        // The module's label shadows the project's for objects below the module and does not leak
        // upwards.
        Assert.Equal("project", project.Container.Resolve<Label>().Text);
    }

    [Fact]
    public void A_template_with_an_object_context_is_injected_by_its_own_container_before_it_wakes()
    {
        var host = new HeadlessHost();
        var project = RunProject(host.World, c => c.BindInstance(new Label("project")));
        var template = new Template("module", root =>
        {
            AddContext<GameObjectContext>(root, c => c.BindInstance(new Label("module")));
            root.World.CreateObject("reader", root.Transform).AddComponent<Reader>();
        });

        // The project container does the instantiating, but the reader must get "module", not
        // "project". SeenInAwake proves the nested container was ready before the reader woke,
        // which Text alone would not show.
        var reader = project.Container.InstantiatePrefab(template).GetComponentInChildren<Reader>()!;

        Assert.Equal("module", reader.SeenInAwake);
        Assert.Equal("module", reader.Text);
    }

    [Fact]
    public void Destroying_a_context_disposes_what_its_container_made_and_releases_its_subscriptions()
    {
        var host = new HeadlessHost();
        var project = RunProject(host.World, c =>
        {
            SignalBusInstaller.Install(c);
            // Ping is declared in the project only. The module installs signal support without
            // declaring it, and its listener must still hear a Ping fired on the project's bus.
            c.DeclareSignal<Ping>();
        });
        var template = new Template("module", root =>
        {
            AddContext<GameObjectContext>(root, c =>
            {
                SignalBusInstaller.Install(c);
                // Injecting the Listener makes its container create this Service, which is why
                // that container must dispose it.
                c.Bind<Service>().AsSingle();
            });
            root.World.CreateObject("listener", root.Transform).AddComponent<Listener>();
        });
        var module = project.Container.InstantiatePrefab(template);
        var listener = module.GetComponentInChildren<Listener>()!;
        host.Step();
        var bus = project.Container.Resolve<SignalBus>();
        bus.Fire(new Ping());
        Assert.Equal(1, listener.Pings);

        host.World.Destroy(module);
        // The checks come after a step, so the test asks for the cleanup by the end of the next
        // frame, not within Destroy itself.
        host.Step();
        bus.Fire(new Ping());

        Assert.Equal(1, listener.Pings);
        Assert.True(listener.Service.IsDisposed);
        // An unchanged ping count could also mean a handler that is skipped; a subscriber count of
        // zero shows it was really removed.
        Assert.Equal(0, bus.SubscriberCounts()["Ping"]);
    }

    [Fact]
    public void A_world_has_one_project_context_while_it_lives()
    {
        var host = new HeadlessHost();
        var first = ProjectContext.Create(host.World);
        first.Run();

        Assert.Same(first, ProjectContext.Of(host.World));
        // The refusal depends on the first context being alive: once it is destroyed and a step
        // has passed, Of returns null and Create works again.
        Assert.Throws<InvalidOperationException>(() => ProjectContext.Create(host.World));

        host.World.Destroy(first.GameObject);
        host.Step();
        Assert.Null(ProjectContext.Of(host.World));
        Assert.NotNull(ProjectContext.Create(host.World));
    }
}
