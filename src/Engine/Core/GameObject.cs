/*
 * Holds the components that make up one object, answers searches for them, and keeps its active
 * state and scene in step with the transform tree. Searches go down or up through Transform and
 * test the components on each object they visit. SetActive feeds RefreshActiveInHierarchy, which
 * caches the combined state, notifies components and then recurses into children. Adding a
 * behaviour hands it to the world's Lifecycle, which decides the callbacks to run. Scene
 * membership is kept on root objects, so reparenting and scene moves must update the scene's root
 * list together with m_scene.
 */
namespace TinyHavoc.Engine.Core;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Kept in the order of attachment, with the transform first; single lookups return the
    /// earliest match.
    /// </summary>
    private readonly List<Component> m_components = new();
    private bool m_activeSelf = true;
    /// <summary>
    /// Current only while this object is a root. Under a parent it can go stale, so Scene reads the
    /// root's field instead.
    /// </summary>
    private Scene m_scene;

    /// <summary>
    /// Records the scene without calling AddRoot, so listing the new object among the scene's roots
    /// is left to the caller.
    /// </summary>
    internal GameObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        m_scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        m_components.Add(Transform);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene of this object's root.</summary>
    public Scene Scene => Transform.Parent == null ? m_scene : Transform.Root.GameObject.m_scene;

    /// <summary>The template this object's tree was built from, when it is the root of one.</summary>
    public Template? Template { get; internal set; }

    public bool ActiveSelf => m_activeSelf;

    /// <summary>
    /// Cached result of this object's own flag combined with its parent's state. It starts true,
    /// which agrees with a new object that has no parent and is active itself.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    public bool IsMarkedForDestroy { get; internal set; }

    public IReadOnlyList<Component> Components => m_components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (by a factory or the container). Its Awake runs now if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Name}.");
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        // Attaching and listing come before Refresh, because Refresh reads the behaviour's
        // GameObject, which throws while unattached, and an Awake run from there can already find
        // the component by lookup.
        component.Attach(this);
        m_components.Add(component);
        World.NoteStructureChanged();
        if (component is Behaviour behaviour)
        {
            World.Lifecycle.Refresh(behaviour);
        }

        return component;
    }

    public void SetActive(bool active)
    {
        // Compares the object's own flag only. SetActive(true) under an inactive parent stores the
        // flag but leaves ActiveInHierarchy false until the parent becomes active.
        if (m_activeSelf == active)
        {
            return;
        }

        m_activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < m_components.Count; i++)
        {
            if (m_components[i] is T match && !m_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets the recursive child search gather a whole
    /// tree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < m_components.Count; i++)
        {
            if (m_components[i] is T match && !m_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>The first component of type T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>The first component of type T on this object or an ancestor; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current != null; current = current.Parent)
        {
            var gameObject = current.GameObject;
            if (!includeInactive && !gameObject.ActiveInHierarchy)
            {
                // Skips this object but keeps climbing: a child switched off by its own flag can
                // still have an active parent holding the component.
                continue;
            }

            var found = gameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component component)
    {
        m_components.Remove(component);
        World.NoteStructureChanged();
    }

    internal void OnParentChanged(Transform? oldParent, Transform? newParent)
    {
        World.NoteStructureChanged();
        if (oldParent == null)
        {
            m_scene.RemoveRoot(this);
        }

        if (newParent == null)
        {
            // Takes the scene from the old root, as the own field may be out of date. If this
            // object was parented in scene A and its root then moved to B, m_scene still says A,
            // but detaching must list it in B.
            m_scene = oldParent?.Root.GameObject.m_scene ?? m_scene;
            m_scene.AddRoot(this);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = m_activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        // Descendants depend on this object only through the combined value, so when it is
        // unchanged the whole subtree can be skipped.
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Stored before any notification, because Lifecycle.Refresh reads it to choose between
        // OnEnable and OnDisable, and the children read it as their parent's state.
        ActiveInHierarchy = active;
        World.NoteStructureChanged();
        for (var i = 0; i < m_components.Count; i++)
        {
            m_components[i].OnHierarchyActiveChanged(active);
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy();
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // A child's own m_scene isn't what Scene reports, so only a root can be moved; its
        // descendants follow through the root lookup.
        if (Transform.Parent != null)
        {
            throw new InvalidOperationException($"Only root objects change scene; {Name} has a parent.");
        }

        m_scene.RemoveRoot(this);
        m_scene = scene;
        scene.AddRoot(this);
    }

    public override string ToString() => Name;
}
