using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Loads scenes additively (the loaded ones stay), each into a scene context under the container that made
/// this loader, with the caller's extra bindings. A scene is a template: given directly, or found by name
/// through the asset provider. The scene's template builds it while it is the active scene, so every root
/// its builder makes belongs to it; its root gets a <see cref="SceneContext"/> unless it carries one.
/// Loads complete in this loader's frame step. Unloading destroys the scene and its context.
/// </summary>
public sealed class SceneLoader : IFrameSystem, IDisposable
{
    private readonly DiContainer m_container;
    private readonly AssetProvider? m_assets;
    private readonly List<(SceneLoadRequest Request, Template Template)> m_ready = new();
    private readonly List<(Scene Scene, AssetRequest? Asset)> m_loaded = new();

    public SceneLoader(DiContainer container, AssetProvider? assets = null)
    {
        m_container = container;
        m_assets = assets;
        container.World.AddSystem(FramePhase.Update, this);
    }

    /// <summary>Raised after each scene has loaded, with its context running, before its request completes.</summary>
    public event Action<Scene>? SceneLoaded;

    public SceneLoadRequest Load(Template scene, Action<DiContainer>? extraBindings = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var request = new SceneLoadRequest(scene.Name, extraBindings);
        m_ready.Add((request, scene));
        return request;
    }

    /// <summary>Loads the template named <paramref name="name"/> in the asset catalogue.</summary>
    public SceneLoadRequest Load(string name, Action<DiContainer>? extraBindings = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var request = new SceneLoadRequest(name, extraBindings);
        if (m_assets == null)
        {
            m_container.World.Log.Error($"SceneLoader: Load: no asset provider to find scene '{name}'.");
            request.Fail("no asset provider is bound");
            return request;
        }

        m_assets.LoadByName<Template>(name).Completed += asset =>
        {
            if (!asset.Succeeded)
            {
                m_container.World.Log.Error($"SceneLoader: Load: scene '{name}' failed: {asset.Error}");
                request.Fail(asset.Error!);
                return;
            }

            Build(request, asset.Result!, asset);
        };
        return request;
    }

    /// <summary>Destroys the scene's objects and context at the end of the frame; false when this loader did not load it.</summary>
    public bool Unload(Scene scene)
    {
        var index = m_loaded.FindIndex(loaded => loaded.Scene == scene);
        if (index < 0)
        {
            return false;
        }

        var (_, asset) = m_loaded[index];
        m_loaded.RemoveAt(index);
        asset?.Release();
        if (scene.IsLoaded)
        {
            m_container.World.UnloadScene(scene);
        }

        return true;
    }

    /// <summary>Unloads the earliest loaded scene with this name; false when there is none.</summary>
    public bool Unload(string name)
    {
        var index = m_loaded.FindIndex(loaded => loaded.Scene.Name == name);
        return index >= 0 && Unload(m_loaded[index].Scene);
    }

    public void RunFrame(World world)
    {
        if (m_ready.Count == 0)
        {
            return;
        }

        var ready = m_ready.ToArray();
        m_ready.Clear();
        foreach (var (request, template) in ready)
        {
            Build(request, template, null);
        }
    }

    public void Dispose() => m_container.World.RemoveSystem(FramePhase.Update, this);

    private void Build(SceneLoadRequest request, Template template, AssetRequest? asset)
    {
        var world = m_container.World;
        var scene = world.CreateScene(template.Name);
        var active = world.ActiveScene;
        SceneContext context;
        world.Lifecycle.Suspend();
        try
        {
            world.ActiveScene = scene;
            var root = world.Instantiate(template);
            context = root.GetComponent<SceneContext>() ?? root.AddComponent<SceneContext>();
            context.Run(m_container, request.ExtraBindings);
        }
        finally
        {
            world.ActiveScene = active;
            world.Lifecycle.Resume();
        }

        m_loaded.Add((scene, asset));
        SceneLoaded?.Invoke(scene);
        request.Succeed(scene, context);
    }
}
