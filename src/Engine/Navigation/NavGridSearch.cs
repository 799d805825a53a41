namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with 8 neighbours and no corner cutting (a diagonal step needs both side
/// cells open). All buffers are sized once for the grid: the open set is a binary heap over arrays
/// with decrease-key, and "seen" and "closed" are stamps of the current query, so a search allocates
/// nothing. When the goal cannot be reached the search ends at the reached cell nearest to it.
/// </summary>
internal sealed class NavGridSearch
{
    private const float DiagonalCost = 1.41421356f;

    // A hair over 1 breaks ties towards the goal, so open floors expand few cells.
    private const float HeuristicWeight = 1.001f;

    private readonly NavMeshData m_data;
    private readonly float[] m_cost;
    private readonly int[] m_parent;
    private readonly int[] m_seen;
    private readonly int[] m_closed;
    private readonly int[] m_heapSlot;
    private readonly int[] m_heap;
    private readonly float[] m_heapScore;
    private readonly List<int> m_cells;
    private int m_heapCount;
    private int m_stamp;

    public NavGridSearch(NavMeshData data)
    {
        m_data = data;
        var count = data.CellCount;
        m_cost = new float[count];
        m_parent = new int[count];
        m_seen = new int[count];
        m_closed = new int[count];
        m_heapSlot = new int[count];
        m_heap = new int[count];
        m_heapScore = new float[count];

        // A path holds each cell at most once: sized now, a new mesh's first queries do not grow it.
        m_cells = new List<int>(count);
    }

    /// <summary>The cells of the last search, from the start cell to the cell it ended on.</summary>
    public List<int> Cells => m_cells;

    /// <summary>Searches from <paramref name="start"/> (an open cell) towards <paramref name="goal"/>; true when the goal was reached.</summary>
    public bool Search(int start, int goal, int enterable)
    {
        NextStamp();
        var width = m_data.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        m_heapCount = 0;
        m_cost[start] = 0f;
        m_parent[start] = -1;
        m_seen[start] = m_stamp;
        Push(start, Heuristic(start % width, start / width, goalX, goalZ));

        var nearest = start;
        var nearestDistance = long.MaxValue;
        var reached = false;
        while (m_heapCount > 0)
        {
            var cell = Pop();
            m_closed[cell] = m_stamp;
            if (cell == goal)
            {
                nearest = cell;
                reached = true;
                break;
            }

            var x = cell % width;
            var z = cell / width;
            long offX = x - goalX;
            long offZ = z - goalZ;
            var distance = offX * offX + offZ * offZ;
            if (distance < nearestDistance)
            {
                nearest = cell;
                nearestDistance = distance;
            }

            Expand(cell, x, z, goalX, goalZ, enterable);
        }

        CollectCells(nearest);
        return reached;
    }

    private void Expand(int cell, int x, int z, int goalX, int goalZ, int enterable)
    {
        var masks = m_data.AreaMasks;
        var width = m_data.Width;
        var east = x + 1 < width && (masks[cell + 1] & enterable) != 0;
        var west = x > 0 && (masks[cell - 1] & enterable) != 0;
        var north = z + 1 < m_data.Depth && (masks[cell + width] & enterable) != 0;
        var south = z > 0 && (masks[cell - width] & enterable) != 0;
        var cost = m_cost[cell];
        if (east)
        {
            Relax(cell, cell + 1, x + 1, z, cost + 1f, goalX, goalZ);
        }

        if (west)
        {
            Relax(cell, cell - 1, x - 1, z, cost + 1f, goalX, goalZ);
        }

        if (north)
        {
            Relax(cell, cell + width, x, z + 1, cost + 1f, goalX, goalZ);
            if (east && (masks[cell + width + 1] & enterable) != 0)
            {
                Relax(cell, cell + width + 1, x + 1, z + 1, cost + DiagonalCost, goalX, goalZ);
            }

            if (west && (masks[cell + width - 1] & enterable) != 0)
            {
                Relax(cell, cell + width - 1, x - 1, z + 1, cost + DiagonalCost, goalX, goalZ);
            }
        }

        if (south)
        {
            Relax(cell, cell - width, x, z - 1, cost + 1f, goalX, goalZ);
            if (east && (masks[cell - width + 1] & enterable) != 0)
            {
                Relax(cell, cell - width + 1, x + 1, z - 1, cost + DiagonalCost, goalX, goalZ);
            }

            if (west && (masks[cell - width - 1] & enterable) != 0)
            {
                Relax(cell, cell - width - 1, x - 1, z - 1, cost + DiagonalCost, goalX, goalZ);
            }
        }
    }

    private void Relax(int cell, int next, int nextX, int nextZ, float cost, int goalX, int goalZ)
    {
        if (m_closed[next] == m_stamp)
        {
            return;
        }

        if (m_seen[next] == m_stamp)
        {
            if (cost >= m_cost[next])
            {
                return;
            }

            m_cost[next] = cost;
            m_parent[next] = cell;
            Decrease(next, cost + Heuristic(nextX, nextZ, goalX, goalZ));
            return;
        }

        m_seen[next] = m_stamp;
        m_cost[next] = cost;
        m_parent[next] = cell;
        Push(next, cost + Heuristic(nextX, nextZ, goalX, goalZ));
    }

    private void CollectCells(int end)
    {
        m_cells.Clear();
        for (var cell = end; cell >= 0; cell = m_parent[cell])
        {
            m_cells.Add(cell);
        }

        m_cells.Reverse();
    }

    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        var straight = Math.Abs(dx - dz);
        var diagonal = Math.Min(dx, dz);
        return (straight + diagonal * DiagonalCost) * HeuristicWeight;
    }

    private void NextStamp()
    {
        if (m_stamp == int.MaxValue)
        {
            Array.Clear(m_seen);
            Array.Clear(m_closed);
            m_stamp = 0;
        }

        m_stamp++;
    }

    private void Push(int cell, float score)
    {
        m_heapCount++;
        SiftUp(m_heapCount - 1, cell, score);
    }

    private void Decrease(int cell, float score)
    {
        SiftUp(m_heapSlot[cell], cell, score);
    }

    private int Pop()
    {
        var top = m_heap[0];
        m_heapCount--;
        if (m_heapCount > 0)
        {
            var last = m_heap[m_heapCount];
            SiftDown(last, m_heapScore[m_heapCount]);
        }

        return top;
    }

    // Scores sit beside the cells in the heap so sifting reads one array, not the grid.
    private void SiftUp(int slot, int cell, float score)
    {
        while (slot > 0)
        {
            var parentSlot = (slot - 1) >> 1;
            if (m_heapScore[parentSlot] <= score)
            {
                break;
            }

            Place(m_heap[parentSlot], m_heapScore[parentSlot], slot);
            slot = parentSlot;
        }

        Place(cell, score, slot);
    }

    private void SiftDown(int cell, float score)
    {
        var slot = 0;
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= m_heapCount)
            {
                break;
            }

            if (child + 1 < m_heapCount && m_heapScore[child + 1] < m_heapScore[child])
            {
                child++;
            }

            if (m_heapScore[child] >= score)
            {
                break;
            }

            Place(m_heap[child], m_heapScore[child], slot);
            slot = child;
        }

        Place(cell, score, slot);
    }

    private void Place(int cell, float score, int slot)
    {
        m_heap[slot] = cell;
        m_heapScore[slot] = score;
        m_heapSlot[cell] = slot;
    }
}
