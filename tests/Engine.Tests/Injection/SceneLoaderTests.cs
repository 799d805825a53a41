/*
 * Tests loading and unloading scenes through SceneLoader on a HeadlessHost that is stepped by
 * hand. Setup wires a catalogue with one template, an asset provider and a project-wide Label into
 * a container; a load call then adds a Service binding for the new scene alone. The Room template
 * spawns two Reader components, which keep what was injected by the time Awake ran. Loads and
 * unloads take effect over host steps, so the tests step before they check the outcome.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Tests.Injection;

public class SceneLoaderTests
{
    private sealed record Label(string Text);

    private sealed class Service : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class Reader : Behaviour
    {
        [Inject]
        private Label m_label = null!;

        [Inject]
        private Service m_service = null!;

        public string? SeenInAwake { get; private set; }

        public Service Service => m_service;

        /// <summary>
        /// The ?. lets a missing injection show up as a null SeenInAwake, which fails the assertion
        /// instead of throwing inside Awake.
        /// </summary>
        protected override void Awake() => SeenInAwake = m_label?.Text;
    }

    private static readonly Template Room = new("Room", root =>
    {
        root.World.CreateObject("reader", root.Transform).AddComponent<Reader>();
        // Created without a parent, so it becomes a second root of the scene: injection has to
        // reach beyond the template's own root object.
        root.World.CreateObject("second root").AddComponent<Reader>();
    });

    private static (HeadlessHost Host, SceneLoader Loader) Setup()
    {
        var host = new HeadlessHost();
        var catalog = new AssetCatalog();
        catalog.Add("room-key", "Room", () => Room);
        var container = new DiContainer(host.World);
        container.BindInstance(new AssetProvider(host.World, catalog));
        container.BindInstance(new Label("project"));
        container.Bind<SceneLoader>().AsSingle();
        container.Initialize();
        return (host, container.Resolve<SceneLoader>());
    }

    [Fact]
    public void A_scene_loads_additively_on_a_later_frame_into_its_own_context_with_the_extra_bindings()
    {
        var (host, loader) = Setup();
        var before = host.World.ActiveScene;
        // Stands in the scene that is active before the load. It must still be that scene's only
        // root afterwards, which shows that nothing from the template was spawned there.
        var existing = host.World.CreateObject("existing");
        var loaded = new List<string>();
        loader.SceneLoaded += scene => loaded.Add(scene.Name);
        var completions = 0;

        var request = loader.Load(Room, c => c.Bind<Service>().AsSingle());
        // Subscribing after Load has returned still catches the completion, because the load waits
        // for a step.
        request.Completed += _ => completions++;
        Assert.False(request.IsDone);

        host.Step();

        Assert.True(request.Succeeded);
        Assert.Equal(1, completions);
        Assert.Equal(["Room"], loaded);
        Assert.Contains(before, host.World.Scenes);
        Assert.Same(before, host.World.ActiveScene);
        Assert.Equal([existing], before.RootObjects);
        var readers = new List<Reader>();
        foreach (var root in request.Scene!.RootObjects)
        {
            readers.AddRange(root.GetComponentsInChildren<Reader>());
        }

        Assert.Equal(2, readers.Count);
        Assert.All(readers, reader => Assert.Equal("project", reader.SeenInAwake));
        // Both readers share one Service, so AsSingle holds across the whole scene; the parent
        // container has no such binding, so it stayed in the scene's context.
        Assert.Same(readers[0].Service, readers[1].Service);
        Assert.False(request.Context!.Container.Parent!.HasLocalBinding<Service>());
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_and_its_context()
    {
        var (host, loader) = Setup();
        var request = loader.Load(Room, c => c.Bind<Service>().AsSingle());
        host.Step();
        var reader = request.Scene!.RootObjects[0].GetComponentInChildren<Reader>()!;

        Assert.True(loader.Unload("Room"));
        host.Step();

        Assert.True(reader.IsDestroyed);
        Assert.True(reader.Service.IsDisposed);
        Assert.DoesNotContain(request.Scene, host.World.Scenes);
        // The scene is gone by now, so a second unload finds nothing under that name and returns
        // false.
        Assert.False(loader.Unload("Room"));
    }

    [Theory]
    [InlineData("Room", true)]
    [InlineData("Cellar", false)]
    public void A_scene_named_in_the_catalogue_loads_through_the_asset_provider(string name, bool loads)
    {
        var (host, loader) = Setup();

        var request = loader.Load(name, c => c.Bind<Service>().AsSingle());
        // Allows two frames, as a load by name goes through the asset provider first. "Cellar" is
        // not in the catalogue: its request also finishes, but with an Error and no running
        // context.
        host.Step(2);

        Assert.True(request.IsDone);
        Assert.Equal(loads, request.Succeeded);
        Assert.Equal(loads, request.Error == null);
        Assert.Equal(loads, request.Context?.IsRunning ?? false);
    }
}
