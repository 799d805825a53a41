using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// A computed path: its corners from the start to the end, joined by straight segments. Reuse one
/// instance across queries and its corner storage is reused too.
/// </summary>
public sealed class NavMeshPath
{
    // Room from the start for a path across a house, so a path reused for the next query keeps its storage.
    private const int InitialCornerCapacity = 32;

    private readonly List<Vector3> m_corners = new(InitialCornerCapacity);

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => m_corners;

    /// <summary>Length of the polyline through the corners, measured on the ground plane.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < m_corners.Count; i++)
            {
                length += NavGeometry.FlatDistance(m_corners[i - 1], m_corners[i]);
            }

            return length;
        }
    }

    public void Clear()
    {
        m_corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => m_corners.Add(corner);
}
