/*
 * Keeps the ordered list of a scene's parentless objects, which GameObject updates on parent and
 * scene changes and Transform uses for sibling order.
 */
namespace TinyHavoc.Engine.Core;

/// <summary>A named set of root objects, loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> m_roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => m_roots;

    internal void AddRoot(GameObject root) => m_roots.Add(root);

    internal void RemoveRoot(GameObject root) => m_roots.Remove(root);

    internal int IndexOfRoot(GameObject root) => m_roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        m_roots.Remove(root);
        // Clamped after the removal: with three roots, int.MaxValue becomes 2, the end of the
        // remaining two.
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), root);
    }
}
