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
        var blocking = reachable ? m_furniture.FirstOrDefault(piece => piece.Solid && Covers(piece, world)) : null;
        if (blocking != null)
        {
            fields.Error(line, $"{where} is inside furniture '{blocking.Id}'");
            return null;
        }

        return world;
    }

    private static bool Covers(FurnitureDescription piece, Vector3 point)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, piece.Yaw * MathF.PI / 180f);
        var local = Vector3.Transform(point - piece.Position, Quaternion.Inverse(turn));
        return MathF.Abs(local.X) < piece.Size.X * 0.5f && MathF.Abs(local.Z) < piece.Size.Z * 0.5f;
    }
}
