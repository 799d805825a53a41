using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Whether a straight walk between two points stays on open cells: every cell the segment touches
/// must be open, and where it passes exactly through a cell corner both side cells must be open too
/// (the same no-corner-cutting rule as the path search).
/// </summary>
internal static class NavGridLineOfSight
{
    private const float CornerTolerance = 1e-5f;

    public static bool IsClear(NavMeshData data, Vector3 from, Vector3 to, int enterable)
    {
        var inverseCell = 1f / data.CellSize;
        var gx0 = (from.X - data.Origin.X) * inverseCell;
        var gz0 = (from.Z - data.Origin.Y) * inverseCell;
        var gx1 = (to.X - data.Origin.X) * inverseCell;
        var gz1 = (to.Z - data.Origin.Y) * inverseCell;
        var x = (int)MathF.Floor(gx0);
        var z = (int)MathF.Floor(gz0);
        var endX = (int)MathF.Floor(gx1);
        var endZ = (int)MathF.Floor(gz1);
        if (!data.IsOpen(x, z, enterable) || !data.IsOpen(endX, endZ, enterable))
        {
            return false;
        }

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (x + 1 - gx0) * deltaX : stepX < 0 ? (gx0 - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - gz0) * deltaZ : stepZ < 0 ? (gz0 - z) * deltaZ : float.PositiveInfinity;

        // Float error may miss the end cell by one; the step budget keeps the walk finite.
        var budget = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && budget-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < CornerTolerance)
            {
                if (!data.IsOpen(x + stepX, z, enterable) || !data.IsOpen(x, z + stepZ, enterable))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!data.IsOpen(x, z, enterable))
            {
                return false;
            }
        }

        return true;
    }
}
