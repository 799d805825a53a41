using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Finds the floor the spawn cannot reach, walking the plan from cell to cell across their sides. Every room
/// and doorway must be reached through the doorways, and every spot someone must reach also round the solid
/// furniture, which closes off each cell whose middle it covers. The navigation mesh later allows for the
/// walkers' width as well; this check finds the plain mistakes, a room left without a doorway or a doorway
/// blocked by a wardrobe, before anything is built.
/// </summary>
internal sealed class FloorReach
{
    private readonly LevelPlan m_plan;
    private readonly bool[] m_throughDoorways;
    private readonly bool[] m_roundFurniture;

    private FloorReach(LevelPlan plan, IReadOnlyList<FurnitureDescription> furniture, Vector2 spawn)
    {
        m_plan = plan;
        var floor = new bool[plan.Columns * plan.Rows];
        for (var row = 0; row < plan.Rows; row++)
        {
            for (var column = 0; column < plan.Columns; column++)
            {
                floor[Index(column, row)] = plan[column, row].IsFloor;
            }
        }

        var clear = (bool[])floor.Clone();
        foreach (var piece in furniture)
        {
            if (piece.Solid)
            {
                CloseOff(piece, clear);
            }
        }

        m_throughDoorways = Flood(floor, Touched(spawn).Where(cell => floor[cell]));
        var start = Touched(spawn).Where(cell => clear[cell]).DefaultIfEmpty(Index(LevelPlan.CellOf(spawn.X, spawn.Y))).ToList();
        m_roundFurniture = Flood(clear, start);
    }

    /// <param name="rows">The lines of the plan's rows, which the messages name.</param>
    public static void Run(LevelPlan plan, IReadOnlyList<LevelLine> rows, IReadOnlyList<FurnitureDescription> furniture, Vector3 spawn, IReadOnlyList<PlacedSpot> spots, LevelErrors errors)
    {
        var reach = new FloorReach(plan, furniture, plan.ToPlan(spawn));
        reach.ReportUnreachedFloor(rows, errors);
        foreach (var spot in spots)
        {
            var cells = reach.Touched(spot.Cells).ToList();
            if (!cells.Exists(cell => reach.m_roundFurniture[cell]) && cells.Exists(cell => reach.m_throughDoorways[cell]))
            {
                errors.Add(spot.Line, $"{spot.Context} {spot.Where} cannot be reached from the spawn: solid furniture closes it off");
            }
        }
    }

    // Once per room and once for the doorways: the first cell tells where to look.
    private void ReportUnreachedFloor(IReadOnlyList<LevelLine> rows, LevelErrors errors)
    {
        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (var row = 0; row < m_plan.Rows; row++)
        {
            for (var column = 0; column < m_plan.Columns; column++)
            {
                var cell = m_plan[column, row];
                if (!cell.IsFloor || m_throughDoorways[Index(column, row)] || !reported.Add(cell.RoomId ?? string.Empty))
                {
                    continue;
                }

                var what = cell.RoomId == null ? "a doorway" : $"floor of room '{cell.RoomId}'";
                errors.Add(rows[row].Number, $"[plan] {what} at column {column} cannot be reached from the spawn: walls close it off, add a doorway");
            }
        }
    }

    private bool[] Flood(bool[] open, IEnumerable<int> start)
    {
        var reached = new bool[open.Length];
        var pending = new Stack<int>();
        foreach (var cell in start)
        {
            reached[cell] = true;
            pending.Push(cell);
        }

        while (pending.Count > 0)
        {
            var cell = pending.Pop();
            var (column, row) = (cell % m_plan.Columns, cell / m_plan.Columns);
            Visit(column - 1, row);
            Visit(column + 1, row);
            Visit(column, row - 1);
            Visit(column, row + 1);
        }

        return reached;

        void Visit(int column, int row)
        {
            if (m_plan.Contains(column, row) && open[Index(column, row)] && !reached[Index(column, row)])
            {
                reached[Index(column, row)] = true;
                pending.Push(Index(column, row));
            }
        }
    }

    private void CloseOff(FurnitureDescription piece, bool[] clear)
    {
        // Any turn keeps the footprint within the circle through its corners.
        var reach = MathF.Sqrt(piece.Size.X * piece.Size.X + piece.Size.Z * piece.Size.Z) * 0.5f / LevelPlan.CellSize;
        var centre = m_plan.ToPlan(piece.Position);
        for (var row = Math.Max(0, (int)MathF.Floor(centre.Y - reach)); row <= Math.Min(m_plan.Rows - 1, (int)MathF.Ceiling(centre.Y + reach)); row++)
        {
            for (var column = Math.Max(0, (int)MathF.Floor(centre.X - reach)); column <= Math.Min(m_plan.Columns - 1, (int)MathF.Ceiling(centre.X + reach)); column++)
            {
                if (piece.Covers(m_plan.ToWorld(column, row)))
                {
                    clear[Index(column, row)] = false;
                }
            }
        }
    }

    /// <summary>The cells whose square holds the plan position, its edges included: one, two on a side, four on a corner.</summary>
    private IEnumerable<int> Touched(Vector2 position)
    {
        const float edge = 1e-3f;
        for (var row = (int)MathF.Ceiling(position.Y - 0.5f - edge); row <= (int)MathF.Floor(position.Y + 0.5f + edge); row++)
        {
            for (var column = (int)MathF.Ceiling(position.X - 0.5f - edge); column <= (int)MathF.Floor(position.X + 0.5f + edge); column++)
            {
                if (m_plan.Contains(column, row))
                {
                    yield return Index(column, row);
                }
            }
        }
    }

    private int Index((int Column, int Row) cell) => Index(cell.Column, cell.Row);

    private int Index(int column, int row) => row * m_plan.Columns + column;
}
