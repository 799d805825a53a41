using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The floor as the careful player's planner sees it: half-metre cells, the plan's own, each open where the
/// navigation grid has walkable floor under its middle, and the steps between open neighbours (a diagonal
/// only past two open sides, so no step cuts a wall's corner). Built once per play by <see cref="ErrandPlanner"/>.
/// </summary>
internal sealed class FloorCells
{
    public const float Size = 0.5f;
    private const int WalkableMask = 1 << NavArea.Walkable;
    private const float HeightSnap = 0.5f;

    private static readonly (int X, int Z)[] s_steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly bool[] m_isOpen;
    private readonly Vector3[] m_centres;
    private readonly float m_originX;
    private readonly float m_originZ;

    public FloorCells(NavMesh navMesh)
    {
        var data = navMesh.Data ?? throw new InvalidOperationException("FloorCells: the level has no navigation grid.");
        m_originX = MathF.Floor(data.Origin.X / Size) * Size;
        m_originZ = MathF.Floor(data.Origin.Y / Size) * Size;
        Width = (int)MathF.Ceiling((data.Origin.X + data.Width * data.CellSize - m_originX) / Size);
        Depth = (int)MathF.Ceiling((data.Origin.Y + data.Depth * data.CellSize - m_originZ) / Size);
        m_isOpen = new bool[Width * Depth];
        m_centres = new Vector3[Width * Depth];
        for (var cell = 0; cell < m_isOpen.Length; cell++)
        {
            var centre = new Vector3(m_originX + (cell % Width + 0.5f) * Size, 0f, m_originZ + (cell / Width + 0.5f) * Size);
            if ((data.GetAreaMask(centre) & WalkableMask) != 0 && navMesh.SamplePosition(centre, HeightSnap, WalkableMask, out var hit))
            {
                centre.Y = hit.Position.Y;
                m_isOpen[cell] = true;
            }

            m_centres[cell] = centre;
        }
    }

    public int Width { get; }

    public int Depth { get; }

    public int Count => m_isOpen.Length;

    /// <summary>How many neighbours <see cref="Neighbour"/> numbers.</summary>
    public static int NeighbourCount => s_steps.Length;

    public bool IsOpen(int cell) => (uint)cell < (uint)m_isOpen.Length && m_isOpen[cell];

    public Vector3 Centre(int cell) => m_centres[cell];

    /// <summary>The cell under <paramref name="point"/>, or -1 off the grid.</summary>
    public int CellOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - m_originX) / Size);
        var z = (int)MathF.Floor((point.Z - m_originZ) / Size);
        return (uint)x < (uint)Width && (uint)z < (uint)Depth ? z * Width + x : -1;
    }

    /// <summary>The open cell nearest <paramref name="point"/> within <paramref name="reach"/> metres, or -1.</summary>
    public int NearestOpen(Vector3 point, float reach)
    {
        var best = -1;
        var bestDistance = reach;
        GetBounds(point, reach, out var fromX, out var toX, out var fromZ, out var toZ);
        for (var z = fromZ; z <= toZ; z++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var cell = z * Width + x;
                var distance = FloorGeometry.Distance(point, m_centres[cell]);
                if (m_isOpen[cell] && distance <= bestDistance)
                {
                    best = cell;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    /// <summary>The open neighbour <paramref name="n"/> of <paramref name="cell"/> (of <see cref="NeighbourCount"/>) one step can reach, or -1.</summary>
    public int Neighbour(int cell, int n)
    {
        var x = cell % Width;
        var z = cell / Width;
        var (dx, dz) = s_steps[n];
        if (!IsOpenAt(x + dx, z + dz) || (dx != 0 && dz != 0 && (!IsOpenAt(x + dx, z) || !IsOpenAt(x, z + dz))))
        {
            return -1;
        }

        return (z + dz) * Width + x + dx;
    }

    /// <summary>The columns and rows of the cells whose squares <paramref name="reach"/> metres about <paramref name="point"/> may touch, clipped to the grid.</summary>
    public void GetBounds(Vector3 point, float reach, out int fromX, out int toX, out int fromZ, out int toZ)
    {
        fromX = Math.Max(0, (int)MathF.Floor((point.X - reach - m_originX) / Size));
        toX = Math.Min(Width - 1, (int)MathF.Floor((point.X + reach - m_originX) / Size));
        fromZ = Math.Max(0, (int)MathF.Floor((point.Z - reach - m_originZ) / Size));
        toZ = Math.Min(Depth - 1, (int)MathF.Floor((point.Z + reach - m_originZ) / Size));
    }

    private bool IsOpenAt(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && m_isOpen[z * Width + x];
}
