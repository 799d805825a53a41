/*
 * Exercises how a DiContainer injects Behaviour components, using a small Reader that records what
 * it held when it woke. Setup gives each test a headless host and a container with one Config
 * bound, and ReaderTree describes a tree with one active and one inactive Reader. The tests then
 * create readers by template, by binding and by adding a component, and check the recorded values.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Tests.Injection;

public class ComponentInjectionTests
{
    private sealed class Config
    {
        public string Name { get; init; } = "config";
    }

    private sealed class Reader : Behaviour
    {
        [Inject]
        private Config m_config = null!;

        public string? SeenInAwake { get; private set; }

        public string? SeenInEnable { get; private set; }

        public int Argument { get; private set; }

        /// <summary>
        /// Optional because the container binds no int: readers made without an extra argument must
        /// still inject.
        /// </summary>
        [Inject(Optional = true)]
        private void Init(int argument) => Argument = argument;

        /// <summary>
        /// A null record means Awake either has not run or ran before injection; the
        /// null-conditional keeps an early wake from throwing here.
        /// </summary>
        protected override void Awake() => SeenInAwake = m_config?.Name;

        protected override void OnEnable() => SeenInEnable = m_config?.Name;
    }

    private static (HeadlessHost Host, DiContainer Container) Setup()
    {
        var host = new HeadlessHost();
        var container = new DiContainer(host.World);
        container.BindInstance(new Config());
        return (host, container);
    }

    private static Template ReaderTree() => new("Tree", root =>
    {
        root.AddComponent<Reader>();
        // The child is deactivated before its Reader is added, so that Reader stays asleep until a
        // test activates it.
        var hidden = root.World.CreateObject("Hidden", root.Transform);
        hidden.SetActive(false);
        hidden.AddComponent<Reader>();
    });

    [Fact]
    public void A_template_is_injected_throughout_before_anything_wakes()
    {
        var (_, container) = Setup();

        var root = container.InstantiatePrefab(ReaderTree());

        var readers = root.GetComponentsInChildren<Reader>(true);
        Assert.Equal(2, readers.Length);
        Assert.Equal("config", readers[0].SeenInAwake);
        Assert.Equal("config", readers[0].SeenInEnable);
        // Index 1 is the hidden reader. It has not woken, and the later activation finds the
        // config already in place, with no further call to the container.
        Assert.Null(readers[1].SeenInAwake);

        readers[1].GameObject.SetActive(true);
        Assert.Equal("config", readers[1].SeenInAwake);
    }

    [Fact]
    public void Component_bindings_and_added_components_are_injected_before_awake()
    {
        var (host, container) = Setup();
        container.Bind<Reader>().FromNewComponentOnNewGameObject().AsSingle();
        container.Bind<Reader>().WithId("prefab").FromComponentInNewPrefab(ReaderTree()).AsCached();

        var onNewObject = container.Resolve<Reader>();
        var inPrefab = container.Resolve<Reader>("prefab");
        var added = container.InstantiateComponent<Reader>(host.World.CreateObject("Holder"), 7);
        var fromPrefab = container.InstantiatePrefabForComponent<Reader>(ReaderTree(), null, 5);

        Assert.Equal("Reader", onNewObject.GameObject.Name);
        Assert.Same(onNewObject, container.Resolve<Reader>());
        Assert.Equal("Tree", inPrefab.GameObject.Name);
        Assert.All([onNewObject, inPrefab, added, fromPrefab], reader => Assert.Equal("config", reader.SeenInAwake));
        // The extra arguments 7 and 5 reach each reader's Init by their type.
        Assert.Equal((7, 5), (added.Argument, fromPrefab.Argument));
    }

    [Fact]
    public void Plain_instantiation_of_a_component_is_refused()
    {
        var (_, container) = Setup();

        Assert.Throws<InjectionException>(() => container.Instantiate<Reader>());
    }
}
