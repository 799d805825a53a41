using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Reactive;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.Time;

namespace TinyHavoc.Engine.Core;

/// <summary>
/// The running scenes and everything that ticks them. A host calls <see cref="Tick"/> once per frame:
/// clock, input, physics, Update, scheduled work, routines, tweens, animators, LateUpdate, UI, render,
/// then the objects destroyed during the frame are removed.
/// </summary>
public sealed class World
{
    private const int PhaseCount = (int)FramePhase.Render + 1;

    private readonly List<IFrameSystem>[] m_systems = new List<IFrameSystem>[PhaseCount];
    private readonly List<GameObject> m_destroyObjects = new();
    private readonly List<Component> m_destroyComponents = new();

    // Snapshot stacks of the destroy pass: callbacks may change what they walk over, and copying onto
    // kept lists instead of new arrays lets destroying allocate nothing.
    private readonly List<Component> m_componentSnapshots = new();
    private readonly List<Transform> m_childSnapshots = new();
    private readonly Dictionary<Type, object> m_features = new();
    private readonly List<Scene> m_scenes = new();

    public World(ILog? log = null)
    {
        Log = log ?? new Logger(new ConsoleLogSink());
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scheduler = new FrameScheduler(this);
        for (var i = 0; i < PhaseCount; i++)
        {
            m_systems[i] = new List<IFrameSystem>();
        }

        KeepAliveScene = new Scene(this, "KeepAlive");
        ActiveScene = CreateScene("Main");
    }

    public GameTime Time { get; } = new();

    public ILog Log { get; }

    /// <summary>Receives exceptions thrown by behaviours and routines; when null they propagate (tests want that).</summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>New root objects go here.</summary>
    public Scene ActiveScene { get; set; }

    /// <summary>Objects that survive scene unloads.</summary>
    public Scene KeepAliveScene { get; }

    public IReadOnlyList<Scene> Scenes => m_scenes;

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal FrameScheduler Scheduler { get; }

    /// <summary>
    /// Counts changes to the object tree: parenting, sibling order, components added or removed, objects or
    /// behaviours turned on or off. Systems that cache what they derive from the tree (the UI's canvas order
    /// and layouts) compare it with the count they saw last.
    /// </summary>
    internal int StructureVersion { get; private set; }

    internal void NoteStructureChanged() => StructureVersion++;

    /// <summary>Behaviours that currently receive Update (for diagnostics and benches).</summary>
    public int UpdatingBehaviourCount => Lifecycle.UpdateCount;

    /// <summary>Timed routines that have not ended (for diagnostics and leak tests).</summary>
    public int RoutineCount => Routines.Count;

    public GameObject CreateObject(string name = "GameObject", Transform? parent = null)
    {
        var gameObject = new GameObject(this, name, parent?.GameObject.Scene ?? ActiveScene);
        if (parent == null)
        {
            gameObject.Scene.AddRoot(gameObject);
        }
        else
        {
            gameObject.Transform.SetParent(parent, false);
        }

        return gameObject;
    }

    /// <summary>
    /// Builds a fresh copy of <paramref name="template"/> under <paramref name="parent"/>. With
    /// <paramref name="keepWorldPlacement"/> the placement the template gives its root is a world placement;
    /// without it, a placement relative to the parent. <paramref name="beforeAwake"/> sees the whole tree
    /// before any Awake runs (the container injects there).
    /// </summary>
    public GameObject Instantiate(Template template, Transform? parent = null, bool keepWorldPlacement = false, Action<GameObject>? beforeAwake = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.Suspend();
        try
        {
            var root = CreateObject(template.Name);
            template.Build(root);
            root.Template = template;
            if (parent != null)
            {
                root.Transform.SetParent(parent, keepWorldPlacement);
            }

            beforeAwake?.Invoke(root);
            return root;
        }
        finally
        {
            Lifecycle.Resume();
        }
    }

    /// <summary>Marks an object and its children for removal at the end of the frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsMarkedForDestroy)
        {
            return;
        }

        MarkTree(gameObject);
        m_destroyObjects.Add(gameObject);
    }

    public void Destroy(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform is destroyed with its object.");
        }

        if (component.IsMarkedForDestroy)
        {
            return;
        }

        component.IsMarkedForDestroy = true;
        m_destroyComponents.Add(component);
    }

    /// <summary>Moves a root object into the scene that outlives scene unloads.</summary>
    public void KeepAlive(GameObject gameObject) => gameObject.MoveToScene(KeepAliveScene);

    public Scene CreateScene(string name)
    {
        var scene = new Scene(this, name);
        m_scenes.Add(scene);
        return scene;
    }

    /// <summary>Destroys every root of the scene (at the end of the frame) and forgets the scene.</summary>
    public void UnloadScene(Scene scene)
    {
        if (scene == KeepAliveScene)
        {
            throw new InvalidOperationException("The keep-alive scene cannot be unloaded.");
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            Destroy(root);
        }

        scene.IsLoaded = false;
        m_scenes.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = m_scenes.Count > 0 ? m_scenes[0] : CreateScene("Main");
        }
    }

    /// <summary>The first active object with this name among all scenes, searched breadth first from the roots.</summary>
    public GameObject? Find(string name)
    {
        var queue = new Queue<Transform>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                queue.Enqueue(root.Transform);
            }
        }

        while (queue.Count > 0)
        {
            var transform = queue.Dequeue();
            var gameObject = transform.GameObject;
            if (!gameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (gameObject.Name == name)
            {
                return gameObject;
            }

            foreach (var child in transform.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in m_scenes)
        {
            yield return scene;
        }

        yield return KeepAliveScene;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = m_systems[(int)phase];
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => m_systems[(int)phase].Remove(system);

    /// <summary>
    /// A world-wide feature (physics, navigation, tweens, UI), created on first use. Features that
    /// tick register themselves as systems when they are created.
    /// </summary>
    public T GetFeature<T>(Func<World, T> create) where T : class
    {
        if (m_features.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var feature = create(this);
        m_features[typeof(T)] = feature;
        return feature;
    }

    public T? FindFeature<T>() where T : class => m_features.TryGetValue(typeof(T), out var existing) ? (T)existing : null;

    /// <summary>Runs one frame that advanced <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        RunPhase(FramePhase.Input);
        RunPhase(FramePhase.Physics);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        RunPhase(FramePhase.Update);
        Scheduler.Run();
        Routines.Run();
        RunPhase(FramePhase.Routines);
        RunPhase(FramePhase.Tweens);
        RunPhase(FramePhase.Animators);
        Lifecycle.RunLateUpdate();
        RunPhase(FramePhase.LateUpdate);
        RunPhase(FramePhase.Ui);
        RunPhase(FramePhase.Render);
        FlushDestroyed();
    }

    private void RunPhase(FramePhase phase)
    {
        var systems = m_systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].RunFrame(this);
            }
            catch (Exception exception) when (ExceptionHandler != null)
            {
                ExceptionHandler(exception);
            }
        }
    }

    internal void Report(Exception exception)
    {
        if (ExceptionHandler == null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
        }

        ExceptionHandler(exception);
    }

    private static void MarkTree(GameObject gameObject)
    {
        gameObject.IsMarkedForDestroy = true;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].IsMarkedForDestroy = true;
        }

        foreach (var child in gameObject.Transform.Children)
        {
            MarkTree(child.GameObject);
        }
    }

    /// <summary>Removes what was destroyed this frame; OnDestroy may destroy more, which goes in the same pass.</summary>
    private void FlushDestroyed()
    {
        for (var i = 0; i < m_destroyComponents.Count; i++)
        {
            var component = m_destroyComponents[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            component.OnRemoved();
            component.IsDestroyed = true;
            component.GameObject.RemoveComponent(component);
        }

        m_destroyComponents.Clear();

        for (var i = 0; i < m_destroyObjects.Count; i++)
        {
            var gameObject = m_destroyObjects[i];
            if (gameObject.IsDestroyed)
            {
                continue;
            }

            DisableTree(gameObject);
            DestroyTree(gameObject);
            if (gameObject.Transform.Parent != null)
            {
                gameObject.Transform.Parent.Children.Remove(gameObject.Transform);
            }
            else
            {
                gameObject.Scene.RemoveRoot(gameObject);
            }
        }

        m_destroyObjects.Clear();
    }

    private void DisableTree(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.StopAllRoutines();
                Lifecycle.Shutdown(behaviour);
            }
        }

        var (first, end) = PushChildren(gameObject);
        for (var i = first; i < end; i++)
        {
            DisableTree(m_childSnapshots[i].GameObject);
        }

        m_childSnapshots.RemoveRange(first, end - first);
    }

    private void DestroyTree(GameObject gameObject)
    {
        var first = m_componentSnapshots.Count;
        m_componentSnapshots.AddRange(gameObject.Components);
        var end = m_componentSnapshots.Count;
        for (var i = first; i < end; i++)
        {
            var component = m_componentSnapshots[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            component.OnRemoved();
            component.IsDestroyed = true;
        }

        m_componentSnapshots.RemoveRange(first, end - first);
        gameObject.IsDestroyed = true;
        (first, end) = PushChildren(gameObject);
        for (var i = first; i < end; i++)
        {
            DestroyTree(m_childSnapshots[i].GameObject);
        }

        m_childSnapshots.RemoveRange(first, end - first);
    }

    /// <summary>Copies the children onto the shared snapshot stack; the callee pops its range when done with it.</summary>
    private (int First, int End) PushChildren(GameObject gameObject)
    {
        var first = m_childSnapshots.Count;
        m_childSnapshots.AddRange(gameObject.Transform.Children);
        return (first, m_childSnapshots.Count);
    }
}
