using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Moves a point over open cells the way a body moves against walls: the offset is applied in small
/// steps, X then Z, and an axis that would enter a closed cell stops at the cell's edge while the other
/// axis goes on, so the point slides along walls and never leaves open cells.
/// </summary>
internal static class NavGridMotion
{
    public static Vector3 Slide(NavMeshData data, Vector3 from, Vector3 offset, int enterable)
    {
        var cellSize = data.CellSize;
        var largest = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z));
        if (largest <= 0f || !data.IsOpen(from, enterable))
        {
            return from;
        }

        var steps = (int)MathF.Ceiling(largest / (cellSize * 0.5f));
        var stepX = offset.X / steps;
        var stepZ = offset.Z / steps;
        var inset = cellSize * 1e-3f;
        var x = from.X;
        var z = from.Z;
        var cellX = data.CellX(x);
        var cellZ = data.CellZ(z);
        for (var i = 0; i < steps; i++)
        {
            if (stepX != 0f)
            {
                var targetCell = data.CellX(x + stepX);
                if (targetCell == cellX || data.IsOpen(targetCell, cellZ, enterable))
                {
                    x += stepX;
                    cellX = targetCell;
                }
                else
                {
                    x = data.Origin.X + (stepX > 0f ? (cellX + 1) * cellSize - inset : cellX * cellSize + inset);
                }
            }

            if (stepZ != 0f)
            {
                var targetCell = data.CellZ(z + stepZ);
                if (targetCell == cellZ || data.IsOpen(cellX, targetCell, enterable))
                {
                    z += stepZ;
                    cellZ = targetCell;
                }
                else
                {
                    z = data.Origin.Y + (stepZ > 0f ? (cellZ + 1) * cellSize - inset : cellZ * cellSize + inset);
                }
            }
        }

        return new Vector3(x, data.HeightOf(cellZ * data.Width + cellX), z);
    }
}
