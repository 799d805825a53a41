using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Finds the open cell nearest a point by growing square rings around the point's cell, stopping once a
/// ring can hold nothing closer than the best found. Distances are on the ground plane.
/// </summary>
internal static class NavGridSampler
{
    public static bool TryNearest(NavMeshData data, Vector3 point, float maxDistance, int enterable, out NavMeshHit hit)
    {
        hit = default;
        if (enterable == 0 || !(maxDistance >= 0f))
        {
            return false;
        }

        var cellX = Math.Clamp(data.CellX(point.X), 0, data.Width - 1);
        var cellZ = Math.Clamp(data.CellZ(point.Z), 0, data.Depth - 1);
        var exact = data.InGrid(data.CellX(point.X), data.CellZ(point.Z));
        if (exact && data.IsOpen(cellX, cellZ, enterable))
        {
            var cell = cellZ * data.Width + cellX;
            hit = new NavMeshHit(true, point with { Y = data.HeightOf(cell) }, 0f, data.AreaMaskOf(cell) & enterable);
            return true;
        }

        var best = -1;
        var bestDistance = float.PositiveInfinity;
        var bestPoint = Vector3.Zero;
        var maxRing = Math.Max(Math.Max(cellX, data.Width - 1 - cellX), Math.Max(cellZ, data.Depth - 1 - cellZ));
        for (var ring = exact ? 1 : 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring lies at least (ring - 1) cells beyond the point's own cell.
            var nearest = (ring - 1) * data.CellSize;
            if (nearest > maxDistance || nearest > bestDistance)
            {
                break;
            }

            for (var dx = -ring; dx <= ring; dx++)
            {
                Consider(data, point, cellX + dx, cellZ - ring, enterable, ref best, ref bestDistance, ref bestPoint);
                if (ring > 0)
                {
                    Consider(data, point, cellX + dx, cellZ + ring, enterable, ref best, ref bestDistance, ref bestPoint);
                }
            }

            for (var dz = -ring + 1; dz <= ring - 1; dz++)
            {
                Consider(data, point, cellX - ring, cellZ + dz, enterable, ref best, ref bestDistance, ref bestPoint);
                Consider(data, point, cellX + ring, cellZ + dz, enterable, ref best, ref bestDistance, ref bestPoint);
            }
        }

        if (best < 0 || bestDistance > maxDistance)
        {
            return false;
        }

        hit = new NavMeshHit(true, bestPoint, bestDistance, data.AreaMaskOf(best) & enterable);
        return true;
    }

    private static void Consider(NavMeshData data, Vector3 point, int x, int z, int enterable, ref int best, ref float bestDistance, ref Vector3 bestPoint)
    {
        if (!data.IsOpen(x, z, enterable))
        {
            return;
        }

        // The nearest point of the cell, kept a hair inside so it maps back to this cell.
        var cellSize = data.CellSize;
        var inset = cellSize * 1e-2f;
        var minX = data.Origin.X + x * cellSize;
        var minZ = data.Origin.Y + z * cellSize;
        var cell = z * data.Width + x;
        var candidate = new Vector3(
            Math.Clamp(point.X, minX + inset, minX + cellSize - inset),
            data.HeightOf(cell),
            Math.Clamp(point.Z, minZ + inset, minZ + cellSize - inset));
        var distance = NavGeometry.FlatDistance(point, candidate);
        if (distance < bestDistance)
        {
            best = cell;
            bestDistance = distance;
            bestPoint = candidate;
        }
    }
}
