using System.Numerics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The see-through renderers of a frame, drawn after the opaque ones: by material queue, then sorting
/// order, then from the farthest to the nearest.
/// </summary>
public sealed class TransparentQueue
{
    private static readonly Comparison<Entry> DrawOrder = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : b.DistanceSquared.CompareTo(a.DistanceSquared);

    private readonly List<Entry> m_entries = new();

    public int Count => m_entries.Count;

    public MeshRenderer this[int index] => m_entries[index].Renderer;

    public void Clear() => m_entries.Clear();

    public void Add(MeshRenderer renderer, Material material, Vector3 cameraPosition) =>
        m_entries.Add(new Entry(renderer, material.RenderQueue, renderer.SortingOrder, Vector3.DistanceSquared(renderer.Bounds.Center, cameraPosition)));

    public void Sort() => m_entries.Sort(DrawOrder);

    private readonly record struct Entry(MeshRenderer Renderer, int Queue, int SortingOrder, float DistanceSquared);
}
