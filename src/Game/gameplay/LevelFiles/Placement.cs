using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Turns plan positions into metres and checks where things stand: on the floor, or also clear of solid
/// furniture for spots that someone must reach. Without a usable plan nothing is checked.
/// </summary>
internal sealed class Placement
{
    private readonly LevelPlan? m_plan;
    private readonly IReadOnlyList<FurnitureDescription> m_furniture;
    private readonly List<PlacedSpot> m_reachable = new();

    public Placement(LevelPlan? plan, IReadOnlyList<FurnitureDescription> furniture)
    {
        m_plan = plan;
        m_furniture = furniture;
    }

    /// <summary>
    /// Reads the plan position "column,row" of <paramref name="key"/>, which must lie on floor; returns it in
    /// metres, or null when it is missing, misplaced or there is no plan to place it on.
    /// </summary>
    public Vector3? OnFloor(FieldSet fields, string key) => Read(fields, key, false);

    /// <summary>As <see cref="OnFloor"/>, and clear of solid furniture.</summary>
    public Vector3? Reachable(FieldSet fields, string key) => Read(fields, key, true);

    public Vector3? Reachable(FieldSet fields, int line, string what, Vector2 cells) => Check(fields, line, what, cells, true);

    /// <summary>The spots placed so far that someone must reach, in the order they were read.</summary>
    public IReadOnlyList<PlacedSpot> ReachableSpots => m_reachable;

    /// <summary>A length in plan cells, in metres.</summary>
    public static float ToMetres(float cells) => cells * LevelPlan.CellSize;

    private Vector3? Read(FieldSet fields, string key, bool reachable)
    {
        return fields.TryRequired(key, LevelValues.Pair, out var cells, out var line) ? Check(fields, line, key, cells, reachable) : null;
    }

    private Vector3? Check(FieldSet fields, int line, string what, Vector2 cells, bool reachable)
    {
        if (m_plan == null)
        {
            return null;
        }

        var (column, row) = LevelPlan.CellOf(cells.X, cells.Y);
        var where = $"{what}: {cells.X},{cells.Y}";
        if (!m_plan.Contains(column, row))
        {
            fields.Error(line, $"{where} is outside the plan ({m_plan.Columns} x {m_plan.Rows} cells)");
            return null;
        }

        var cell = m_plan[column, row];
        if (!cell.IsFloor)
        {
            fields.Error(line, cell.IsWall ? $"{where} is inside a wall" : $"{where} is outside the house");
            return null;
        }

        var world = m_plan.ToWorld(cells.X, cells.Y);
        if (!reachable)
        {
            return world;
        }

        var blocking = m_furniture.FirstOrDefault(piece => piece.Solid && piece.Covers(world));
        if (blocking != null)
        {
            fields.Error(line, $"{where} is inside furniture '{blocking.Id}'");
            return null;
        }

        m_reachable.Add(new PlacedSpot(fields.Context, line, where, cells));
        return world;
    }
}
