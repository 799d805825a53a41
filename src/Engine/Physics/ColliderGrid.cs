using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Colliders filed by the square cells of the ground plane (X, Z) their bounds cover, so that a query visits
/// only its neighbourhood however long the level runs along one axis. A collider whose bounds cover more
/// than a few cells (a room's floor, a long wall) is kept in a short list of large colliders instead, which
/// every query reads. <see cref="TriggerTracker"/> files a collider when it moves and asks for the
/// neighbours of the colliders that moved.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>Metres per cell side: a few times a person's size.</summary>
    public const float CellSize = 4f;

    /// <summary>Cells beyond which a collider goes to the large list.</summary>
    private const int MaxCells = 64;

    /// <summary>Room made in a new cell for a crowd, so that a cell's list seldom grows during play.</summary>
    private const int CellCapacity = 16;

    private const float InverseCellSize = 1f / CellSize;

    // Far beyond any level; keeps cell numbers, and their products, inside an int.
    private const float MaxCoordinate = 1e6f;

    private readonly Dictionary<long, List<Collider>> m_cells = new();
    private readonly List<Collider> m_large = new();

    // The lists of cells that emptied, for the next cells to fill: a crowd walking about makes no garbage.
    private readonly Stack<List<Collider>> m_spareCells = new();
    private int m_queryStamp;

    /// <summary>Files <paramref name="collider"/> under the cells of its current bounds, moving it from where it was.</summary>
    public void Place(Collider collider)
    {
        var tracked = collider.Tracked;
        ref readonly var shape = ref collider.CachedShape;
        var isLarge = !TryCells(shape.BoundsMin, shape.BoundsMax, out var minX, out var minZ, out var maxX, out var maxZ) ||
            (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCells;
        if (tracked.Grid == this && tracked.IsLarge == isLarge &&
            (isLarge || (tracked.MinCellX == minX && tracked.MinCellZ == minZ && tracked.MaxCellX == maxX && tracked.MaxCellZ == maxZ)))
        {
            return;
        }

        tracked.Grid?.Remove(collider);
        tracked.Grid = this;
        tracked.QueryStamp = -1;
        tracked.IsLarge = isLarge;
        if (isLarge)
        {
            m_large.Add(collider);
            return;
        }

        tracked.MinCellX = minX;
        tracked.MinCellZ = minZ;
        tracked.MaxCellX = maxX;
        tracked.MaxCellZ = maxZ;
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!m_cells.TryGetValue(Key(x, z), out var cell))
                {
                    cell = m_spareCells.Count > 0 ? m_spareCells.Pop() : new List<Collider>(CellCapacity);
                    m_cells.Add(Key(x, z), cell);
                }

                cell.Add(collider);
            }
        }
    }

    /// <summary>Takes <paramref name="collider"/> out of this grid, if it is in it.</summary>
    public void Remove(Collider collider)
    {
        var tracked = collider.Tracked;
        if (tracked.Grid != this)
        {
            return;
        }

        tracked.Grid = null;
        if (tracked.IsLarge)
        {
            m_large.Remove(collider);
            return;
        }

        for (var x = tracked.MinCellX; x <= tracked.MaxCellX; x++)
        {
            for (var z = tracked.MinCellZ; z <= tracked.MaxCellZ; z++)
            {
                var cell = m_cells[Key(x, z)];
                cell.Remove(collider);
                if (cell.Count == 0)
                {
                    m_cells.Remove(Key(x, z));
                    m_spareCells.Push(cell);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="results"/>, once each, the colliders whose cells or large bounds may meet the box.</summary>
    public void Query(Vector3 boundsMin, Vector3 boundsMax, List<Collider> results)
    {
        var stamp = ++m_queryStamp;
        for (var i = 0; i < m_large.Count; i++)
        {
            results.Add(m_large[i]);
        }

        if (!TryCells(boundsMin, boundsMax, out var minX, out var minZ, out var maxX, out var maxZ))
        {
            AddAllCells(results, stamp);
            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (m_cells.TryGetValue(Key(x, z), out var cell))
                {
                    Add(cell, results, stamp);
                }
            }
        }
    }

    // A query whose bounds are not finite reads every cell: a rare, odd shape must not miss an overlap.
    private void AddAllCells(List<Collider> results, int stamp)
    {
        foreach (var cell in m_cells.Values)
        {
            Add(cell, results, stamp);
        }
    }

    private static void Add(List<Collider> cell, List<Collider> results, int stamp)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            var tracked = cell[i].Tracked;
            if (tracked.QueryStamp != stamp)
            {
                tracked.QueryStamp = stamp;
                results.Add(cell[i]);
            }
        }
    }

    private static bool TryCells(Vector3 min, Vector3 max, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = minZ = maxX = maxZ = 0;
        if (!(min.X >= -MaxCoordinate && min.Z >= -MaxCoordinate && max.X <= MaxCoordinate && max.Z <= MaxCoordinate))
        {
            return false;
        }

        minX = (int)MathF.Floor(min.X * InverseCellSize);
        minZ = (int)MathF.Floor(min.Z * InverseCellSize);
        maxX = (int)MathF.Floor(max.X * InverseCellSize);
        maxZ = (int)MathF.Floor(max.Z * InverseCellSize);
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
