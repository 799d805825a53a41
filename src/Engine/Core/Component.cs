namespace TinyHavoc.Engine.Core;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? m_gameObject;

    public GameObject GameObject => m_gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    /// <summary>True once the component has been destroyed (at the end of the frame it was marked in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment <see cref="Destroy"/> is called until the end of the frame, and after.</summary>
    public bool IsMarkedForDestroy { get; internal set; }

    internal bool IsAttached => m_gameObject != null;

    internal void Attach(GameObject gameObject) => m_gameObject = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => GameObject.World.Destroy(this);

    /// <summary>Called when the component is removed for good; behaviours get their OnDestroy from here.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>Called on the components of an object whose active-in-hierarchy state changed.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    public override string ToString() => $"{(m_gameObject?.Name ?? "?")} ({GetType().Name})";
}
