using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Turns a path query into corners: puts both ends on the mesh, runs the grid search, keeps the cells
/// where the search path turns, then pulls the string: from each corner it skips ahead to the last
/// turn it can see in a straight line. Buffers live as long as the grid, so a query allocates nothing
/// beyond what the result path itself needs to grow.
/// </summary>
internal sealed class NavPathPlanner
{
    /// <summary>How far off the mesh the ends of a query may lie and still be put onto it.</summary>
    public const float SnapDistance = 0.5f;

    private readonly NavMeshData m_data;
    private readonly NavGridSearch m_search;
    // Paths turn far less often than they step, so this covers any house without growing.
    private const int InitialTurnCapacity = 1024;

    private readonly List<Vector3> m_turns;

    public NavPathPlanner(NavMeshData data)
    {
        m_data = data;
        m_search = new NavGridSearch(data);
        m_turns = new List<Vector3>(Math.Min(data.CellCount + 2, InitialTurnCapacity));
    }

    public bool Plan(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.Clear();
        var enterable = NavArea.Enterable(areaMask);
        if (!NavGridSampler.TryNearest(m_data, from, SnapDistance, enterable, out var start))
        {
            return false;
        }

        // A destination far from the floor (inside furniture, outside the house) is replaced by the open
        // point nearest to it: when that point is reachable it is the answer, with no flood of the grid.
        var nearDestination = NavGridSampler.TryNearest(m_data, to, SnapDistance, enterable, out var goal);
        if (!nearDestination)
        {
            NavGridSampler.TryNearest(m_data, to, float.PositiveInfinity, enterable, out goal);
        }

        var reached = m_search.Search(CellOf(start.Position), CellOf(goal.Position), enterable);
        var cells = m_search.Cells;
        var end = reached ? goal.Position : m_data.CellCenter(cells[^1]);
        CollectTurns(cells, start.Position, end);
        PullString(path, enterable);
        path.Status = reached && nearDestination ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    private int CellOf(Vector3 point) => m_data.CellZ(point.Z) * m_data.Width + m_data.CellX(point.X);

    private void CollectTurns(List<int> cells, Vector3 start, Vector3 end)
    {
        // The centres of the end cells go in too, so each point sees the next one in a straight line
        // and every corner the string pulling keeps can be walked straight to.
        m_turns.Clear();
        m_turns.Add(start);
        m_turns.Add(m_data.CellCenter(cells[0]));
        var width = m_data.Width;
        for (var i = 1; i < cells.Count - 1; i++)
        {
            var inX = cells[i] % width - cells[i - 1] % width;
            var inZ = cells[i] / width - cells[i - 1] / width;
            var outX = cells[i + 1] % width - cells[i] % width;
            var outZ = cells[i + 1] / width - cells[i] / width;
            if (inX != outX || inZ != outZ)
            {
                m_turns.Add(m_data.CellCenter(cells[i]));
            }
        }

        if (cells.Count > 1)
        {
            m_turns.Add(m_data.CellCenter(cells[^1]));
        }

        m_turns.Add(end);
    }

    private void PullString(NavMeshPath path, int enterable)
    {
        var anchor = m_turns[0];
        path.Add(anchor);
        for (var i = 1; i < m_turns.Count - 1; i++)
        {
            if (!NavGridLineOfSight.IsClear(m_data, anchor, m_turns[i + 1], enterable))
            {
                anchor = m_turns[i];
                path.Add(anchor);
            }
        }

        path.Add(m_turns[^1]);
    }
}
