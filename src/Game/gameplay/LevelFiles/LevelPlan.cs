using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// The floor plan of a house: a grid of <see cref="CellSize"/>-metre cells. Column 0, row 0 is the
/// plan's top-left cell as written in the file; columns run along +X, rows run toward -Z, so the top
/// of the plan is the far side of the house and its bottom-left corner is the world origin.
/// </summary>
public sealed class LevelPlan
{
    /// <summary>Side of one plan cell in metres.</summary>
    public const float CellSize = 0.5f;

    private readonly PlanCell[] m_cells;

    public LevelPlan(int columns, int rows, IReadOnlyList<PlanCell> cells)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        if (cells.Count != columns * rows)
        {
            throw new ArgumentException($"A {columns} x {rows} plan needs {columns * rows} cells, got {cells.Count}.", nameof(cells));
        }

        Columns = columns;
        Rows = rows;
        m_cells = cells.ToArray();
    }

    public int Columns { get; }

    public int Rows { get; }

    public PlanCell this[int column, int row] => m_cells[row * Columns + column];

    public bool Any(CellKind kind) => Array.Exists(m_cells, cell => cell.Kind == kind);

    public bool Contains(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows;

    /// <summary>
    /// The floor-level world point of a plan position: whole numbers are cell centres, so (0, 0) is the
    /// centre of the top-left cell and (0.5, 0) the border between the first two cells of the top row.
    /// </summary>
    public Vector3 ToWorld(float column, float row) => new((column + 0.5f) * CellSize, 0f, (Rows - row - 0.5f) * CellSize);

    /// <summary>The plan position of a floor-level world point: the inverse of <see cref="ToWorld"/>.</summary>
    public Vector2 ToPlan(Vector3 world) => new(world.X / CellSize - 0.5f, Rows - 0.5f - world.Z / CellSize);

    /// <summary>The cell a plan position lies in (cell i covers i - 0.5 up to i + 0.5).</summary>
    public static (int Column, int Row) CellOf(float column, float row) =>
        ((int)MathF.Floor(column + 0.5f), (int)MathF.Floor(row + 0.5f));
}
