using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Colliders filed by the square cells of the ground plane (X, Z) their bounds cover, so that a query visits
/// only its neighbourhood however long the level runs along one axis. A collider whose bounds cover more
/// than a few cells (a room's floor, a long wall) or are not finite is kept in a short list of large
/// colliders instead, which every query reads. <see cref="ColliderFiling"/> files a collider when it moved
/// or changed; <see cref="TriggerTracker"/> asks for the neighbours of the colliders that moved, and the ray
/// queries for the colliders along a ray.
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

    /// <summary>Metres by which a ray's walk widens its track, so that rounding at a cell's edge never skips the cell.</summary>
    private const float RayMargin = 1e-3f;

    /// <summary>Below this a ray does not move along an axis, as in <see cref="ShapeRaycast.HitsBounds"/>.</summary>
    private const float ParallelDirection = 1e-12f;

    private readonly Dictionary<long, List<Collider>> m_cells = new();
    private readonly List<Collider> m_large = new();

    // The lists of cells that emptied, for the next cells to fill: a crowd walking about makes no garbage.
    private readonly Stack<List<Collider>> m_spareCells = new();
    private int m_queryStamp;

    // The rectangle of every cell ever filled, which bounds a ray's walk; it never shrinks.
    private bool m_hasCells;
    private int m_minCellX;
    private int m_minCellZ;
    private int m_maxCellX;
    private int m_maxCellZ;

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
        Cover(minX, minZ, maxX, maxZ);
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
        var collector = new ColliderCollector(results);
        for (var i = 0; i < m_large.Count; i++)
        {
            results.Add(m_large[i]);
        }

        // A box that is not finite reads every cell: a rare, odd shape must not miss an overlap.
        if (!TryCells(boundsMin, boundsMax, out var minX, out var minZ, out var maxX, out var maxZ))
        {
            VisitAll(stamp, ref collector);
            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                VisitCell(Key(x, z), stamp, ref collector);
            }
        }
    }

    /// <summary>
    /// Hands <paramref name="visitor"/>, once each, the large colliders and then those filed in the cells the
    /// ray's track on the ground crosses, from the origin on, until the cells lie beyond the visitor's reach.
    /// <paramref name="direction"/> is of unit length.
    /// </summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        var stamp = ++m_queryStamp;
        for (var i = 0; i < m_large.Count; i++)
        {
            visitor.Visit(m_large[i]);
        }

        var enter = 0f;
        var exit = visitor.Reach + RayMargin;
        if (!m_hasCells ||
            !Clip(origin.X, direction.X, m_minCellX * CellSize - RayMargin, (m_maxCellX + 1) * CellSize + RayMargin, ref enter, ref exit) ||
            !Clip(origin.Z, direction.Z, m_minCellZ * CellSize - RayMargin, (m_maxCellZ + 1) * CellSize + RayMargin, ref enter, ref exit))
        {
            return;
        }

        if (!float.IsFinite(exit))
        {
            // Straight up or down with no end: the track is the origin's point.
            VisitBox(origin.X, origin.Z, origin.X, origin.Z, stamp, ref visitor);
        }
        else if (MathF.Abs(direction.X) >= MathF.Abs(direction.Z))
        {
            WalkColumns(origin.X, direction.X, origin.Z, direction.Z, alongX: true, enter, exit, stamp, ref visitor);
        }
        else
        {
            WalkColumns(origin.Z, direction.Z, origin.X, direction.X, alongX: false, enter, exit, stamp, ref visitor);
        }
    }

    /// <summary>
    /// Visits the cells of the track from <paramref name="enter"/> to <paramref name="exit"/> one column of
    /// cells across the main axis (a) at a time, nearest first, each column's cells across the other axis (b);
    /// stops at the first column that begins past the visitor's reach. A track shorter than a cell is one box.
    /// </summary>
    private void WalkColumns<TVisitor>(float originA, float directionA, float originB, float directionB, bool alongX, float enter, float exit, int stamp, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        var startA = originA + directionA * enter;
        var endA = originA + directionA * exit;
        if (MathF.Abs(endA - startA) < CellSize)
        {
            var startB = originB + directionB * enter;
            var endB = originB + directionB * exit;
            if (alongX)
            {
                VisitBox(MathF.Min(startA, endA), MathF.Min(startB, endB), MathF.Max(startA, endA), MathF.Max(startB, endB), stamp, ref visitor);
            }
            else
            {
                VisitBox(MathF.Min(startB, endB), MathF.Min(startA, endA), MathF.Max(startB, endB), MathF.Max(startA, endA), stamp, ref visitor);
            }

            return;
        }

        var step = directionA > 0f ? 1 : -1;
        var inverse = 1f / directionA;
        var first = CellOf(startA - step * RayMargin);
        var last = CellOf(endA + step * RayMargin);
        if (Math.Abs((long)last - first) >= m_cells.Count)
        {
            // A track across more columns than there are filled cells (a few shapes far apart): read every cell.
            VisitAll(stamp, ref visitor);
            return;
        }

        for (var column = first; column != last + step; column += step)
        {
            // The column's stretch of the track, its edges widened by the margin.
            var near = (step > 0 ? column : column + 1) * CellSize - step * RayMargin;
            var far = (step > 0 ? column + 1 : column) * CellSize + step * RayMargin;
            var limit = MathF.Min(exit, visitor.Reach + RayMargin);
            var from = MathF.Max(enter, (near - originA) * inverse);
            if (from > limit)
            {
                return;
            }

            var to = MathF.Min(limit, (far - originA) * inverse);
            var fromB = originB + directionB * from;
            var toB = originB + directionB * to;
            var firstCell = CellOf(MathF.Min(fromB, toB) - RayMargin);
            var lastCell = CellOf(MathF.Max(fromB, toB) + RayMargin);
            for (var cell = firstCell; cell <= lastCell; cell++)
            {
                VisitCell(alongX ? Key(column, cell) : Key(cell, column), stamp, ref visitor);
            }
        }
    }

    /// <summary>Visits the cells under the ground box from (<paramref name="minX"/>, <paramref name="minZ"/>) to (<paramref name="maxX"/>, <paramref name="maxZ"/>), widened by the margin.</summary>
    private void VisitBox<TVisitor>(float minX, float minZ, float maxX, float maxZ, int stamp, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        var lastX = CellOf(maxX + RayMargin);
        var lastZ = CellOf(maxZ + RayMargin);
        for (var x = CellOf(minX - RayMargin); x <= lastX; x++)
        {
            for (var z = CellOf(minZ - RayMargin); z <= lastZ; z++)
            {
                VisitCell(Key(x, z), stamp, ref visitor);
            }
        }
    }

    private void VisitAll<TVisitor>(int stamp, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        foreach (var cell in m_cells.Values)
        {
            Visit(cell, stamp, ref visitor);
        }
    }

    private void VisitCell<TVisitor>(long key, int stamp, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        if (m_cells.TryGetValue(key, out var cell))
        {
            Visit(cell, stamp, ref visitor);
        }
    }

    private static void Visit<TVisitor>(List<Collider> cell, int stamp, ref TVisitor visitor)
        where TVisitor : struct, IColliderVisitor
    {
        for (var i = 0; i < cell.Count; i++)
        {
            var tracked = cell[i].Tracked;
            if (tracked.QueryStamp != stamp)
            {
                tracked.QueryStamp = stamp;
                visitor.Visit(cell[i]);
            }
        }
    }

    /// <summary>Narrows the ray's stretch [<paramref name="enter"/>, <paramref name="exit"/>] to the slab from <paramref name="min"/> to <paramref name="max"/> on one axis.</summary>
    private static bool Clip(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < ParallelDirection)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        enter = MathF.Max(enter, MathF.Min(t1, t2));
        exit = MathF.Min(exit, MathF.Max(t1, t2));
        return enter <= exit;
    }

    private void Cover(int minX, int minZ, int maxX, int maxZ)
    {
        if (!m_hasCells)
        {
            (m_minCellX, m_minCellZ, m_maxCellX, m_maxCellZ) = (minX, minZ, maxX, maxZ);
            m_hasCells = true;
            return;
        }

        m_minCellX = Math.Min(m_minCellX, minX);
        m_minCellZ = Math.Min(m_minCellZ, minZ);
        m_maxCellX = Math.Max(m_maxCellX, maxX);
        m_maxCellZ = Math.Max(m_maxCellZ, maxZ);
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate * InverseCellSize);

    private static bool TryCells(Vector3 min, Vector3 max, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = minZ = maxX = maxZ = 0;
        if (!(min.X >= -MaxCoordinate && min.Z >= -MaxCoordinate && max.X <= MaxCoordinate && max.Z <= MaxCoordinate))
        {
            return false;
        }

        minX = CellOf(min.X);
        minZ = CellOf(min.Z);
        maxX = CellOf(max.X);
        maxZ = CellOf(max.Z);
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
