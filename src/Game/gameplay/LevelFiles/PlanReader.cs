namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads [plan]: one line per row of cells, one character per cell — a room's letter for its floor,
/// '#' wall, '=' see-through wall, '.' doorway, '~' outside. Every row has the same length and every
/// floor cell is closed off from the outside by walls.
/// </summary>
internal static class PlanReader
{
    private static readonly Dictionary<char, CellKind> Symbols = new()
    {
        ['#'] = CellKind.Wall,
        ['='] = CellKind.SeeThroughWall,
        ['.'] = CellKind.Doorway,
        ['~'] = CellKind.Outside,
    };

    /// <summary>The plan, or null when it is too broken to place anything on.</summary>
    public static LevelPlan? Read(LevelSection section, IReadOnlyList<RoomDescription> rooms, LevelErrors errors)
    {
        var before = errors.Count;
        var lines = section.Lines;
        if (lines.Count == 0)
        {
            errors.Add(section.Line, "[plan] has no rows");
            return null;
        }

        if (!WithinLimits(section, errors))
        {
            return null;
        }

        var columns = lines[0].Text.Length;
        var cells = new List<PlanCell>(columns * lines.Count);
        var usedRooms = new HashSet<string>(StringComparer.Ordinal);
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            if (line.Text.Length != columns)
            {
                errors.Add(line.Number, $"[plan] row {row} has {line.Text.Length} cells, the first row has {columns}");
                continue;
            }

            for (var column = 0; column < columns; column++)
            {
                var cell = ReadCell(line.Text[column], rooms);
                if (cell == null)
                {
                    errors.Add(line.Number, $"[plan] unknown cell '{line.Text[column]}' at column {column}: not a room letter of [rooms] nor one of # = . ~");
                    cell = new PlanCell(CellKind.Outside);
                }

                if (cell.Value.RoomId != null)
                {
                    usedRooms.Add(cell.Value.RoomId);
                }

                cells.Add(cell.Value);
            }
        }

        foreach (var room in rooms.Where(room => !usedRooms.Contains(room.Id)))
        {
            errors.Add(section.Line, $"[plan] room '{room.Id}' (letter '{room.Letter}') has no cell on the plan");
        }

        if (errors.Count > before)
        {
            return null;
        }

        var plan = new LevelPlan(columns, lines.Count, cells);
        CheckClosed(plan, lines, errors);
        return plan;
    }

    // Checked before a cell is read, so that an oversized plan costs nothing.
    private static bool WithinLimits(LevelSection section, LevelErrors errors)
    {
        var lines = section.Lines;
        if (lines.Count > LevelLimits.MaxPlanRows)
        {
            errors.Add(section.Line, $"[plan] has {lines.Count} rows, at most {LevelLimits.MaxPlanRows}");
            return false;
        }

        foreach (var line in lines)
        {
            if (line.Text.Length > LevelLimits.MaxPlanColumns)
            {
                errors.Add(line.Number, $"[plan] row of {line.Text.Length} cells, at most {LevelLimits.MaxPlanColumns}");
                return false;
            }
        }

        return true;
    }

    private static PlanCell? ReadCell(char symbol, IReadOnlyList<RoomDescription> rooms)
    {
        if (Symbols.TryGetValue(symbol, out var kind))
        {
            return new PlanCell(kind);
        }

        var room = rooms.FirstOrDefault(candidate => candidate.Letter == symbol);
        return room == null ? null : new PlanCell(CellKind.Floor, room.Id);
    }

    // A floor cell on the plan's border or beside an outside cell is a hole in the house.
    private static void CheckClosed(LevelPlan plan, List<LevelLine> lines, LevelErrors errors)
    {
        for (var row = 0; row < plan.Rows; row++)
        {
            for (var column = 0; column < plan.Columns; column++)
            {
                if (plan[column, row].IsFloor && (Open(plan, column - 1, row) || Open(plan, column + 1, row) || Open(plan, column, row - 1) || Open(plan, column, row + 1)))
                {
                    errors.Add(lines[row].Number, $"[plan] floor at column {column} touches the outside: close the house with walls");
                }
            }
        }
    }

    private static bool Open(LevelPlan plan, int column, int row) => !plan.Contains(column, row) || plan[column, row].Kind == CellKind.Outside;
}
