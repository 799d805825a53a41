using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Covers the cells of a plan that match a test with few rectangles, so a wall or a floor is a handful of
/// long boxes rather than one object per cell. Greedy: from the first uncovered cell, run right as far as
/// the cells match, then grow the run down while the whole row beneath matches too.
/// </summary>
public static class CellMerger
{
    public static IReadOnlyList<CellRect> Merge(LevelPlan plan, Func<PlanCell, bool> matches)
    {
        var covered = new bool[plan.Columns, plan.Rows];
        var rects = new List<CellRect>();
        for (var row = 0; row < plan.Rows; row++)
        {
            for (var column = 0; column < plan.Columns; column++)
            {
                if (!Free(column, row))
                {
                    continue;
                }

                var width = 1;
                while (Free(column + width, row))
                {
                    width++;
                }

                var depth = 1;
                while (RowFree(column, row + depth, width))
                {
                    depth++;
                }

                for (var r = row; r < row + depth; r++)
                {
                    for (var c = column; c < column + width; c++)
                    {
                        covered[c, r] = true;
                    }
                }

                rects.Add(new CellRect(column, row, width, depth));
            }
        }

        return rects;

        bool Free(int column, int row) => plan.Contains(column, row) && !covered[column, row] && matches(plan[column, row]);

        bool RowFree(int column, int row, int width)
        {
            for (var c = column; c < column + width; c++)
            {
                if (!Free(c, row))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
