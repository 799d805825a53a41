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

    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavMeshData m_data;
    private readonly float[] m_cost;
    private readonly float[] m_score;
    private readonly int[] m_parent;
    private readonly int[] m_seen;
    private readonly int[] m_closed;
    private readonly int[] m_heapSlot;
    private readonly int[] m_heap;
    private readonly List<int> m_cells = new();
    private int m_heapCount;
    private int m_stamp;

    public NavGridSearch(NavMeshData data)
    {
        m_data = data;
        var count = data.CellCount;
        m_cost = new float[count];
        m_score = new float[count];
        m_parent = new int[count];
        m_seen = new int[count];
        m_closed = new int[count];
        m_heapSlot = new int[count];
        m_heap = new int[count];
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
        var width = m_data.Width;
        for (var i = 0; i < 8; i++)
        {
            var nx = x + StepX[i];
            var nz = z + StepZ[i];
            if (!m_data.IsOpen(nx, nz, enterable))
            {
                continue;
            }

            var diagonal = i >= 4;
            if (diagonal && (!m_data.IsOpen(nx, z, enterable) || !m_data.IsOpen(x, nz, enterable)))
            {
                continue;
            }

            var next = nz * width + nx;
            if (m_closed[next] == m_stamp)
            {
                continue;
            }

            var cost = m_cost[cell] + (diagonal ? DiagonalCost : 1f);
            if (m_seen[next] == m_stamp)
            {
                if (cost >= m_cost[next])
                {
                    continue;
                }

                m_cost[next] = cost;
                m_parent[next] = cell;
                m_score[next] = cost + Heuristic(nx, nz, goalX, goalZ);
                SiftUp(m_heapSlot[next]);
            }
            else
            {
                m_seen[next] = m_stamp;
                m_cost[next] = cost;
                m_parent[next] = cell;
                Push(next, cost + Heuristic(nx, nz, goalX, goalZ));
            }
        }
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
        m_score[cell] = score;
        m_heap[m_heapCount] = cell;
        m_heapSlot[cell] = m_heapCount;
        m_heapCount++;
        SiftUp(m_heapCount - 1);
    }

    private int Pop()
    {
        var top = m_heap[0];
        m_heapCount--;
        if (m_heapCount > 0)
        {
            Place(m_heap[m_heapCount], 0);
            SiftDown(0);
        }

        return top;
    }

    private void SiftUp(int slot)
    {
        var cell = m_heap[slot];
        var score = m_score[cell];
        while (slot > 0)
        {
            var parentSlot = (slot - 1) >> 1;
            var parent = m_heap[parentSlot];
            if (m_score[parent] <= score)
            {
                break;
            }

            Place(parent, slot);
            slot = parentSlot;
        }

        Place(cell, slot);
    }

    private void SiftDown(int slot)
    {
        var cell = m_heap[slot];
        var score = m_score[cell];
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= m_heapCount)
            {
                break;
            }

            if (child + 1 < m_heapCount && m_score[m_heap[child + 1]] < m_score[m_heap[child]])
            {
                child++;
            }

            if (m_score[m_heap[child]] >= score)
            {
                break;
            }

            Place(m_heap[child], slot);
            slot = child;
        }

        Place(cell, slot);
    }

    private void Place(int cell, int slot)
    {
        m_heap[slot] = cell;
        m_heapSlot[cell] = slot;
    }
}
