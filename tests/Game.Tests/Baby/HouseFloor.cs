using System.Numerics;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>
/// Where a walker may stand in a level's house, read straight from its description: on a floor or doorway
/// cell of the plan and outside every solid footprint. A walker's centre may come as close to a wall as its
/// radius allows, so only the cell the centre lies in counts.
/// </summary>
internal sealed class HouseFloor
{
    private readonly LevelPlan m_plan;
    private readonly FurnitureDescription[] m_solids;

    public HouseFloor(LevelDescription level)
    {
        m_plan = level.Plan;
        m_solids = level.Furniture.Where(piece => piece.Solid).ToArray();
    }

    /// <summary>What is wrong with a ghost standing at <paramref name="point"/>, which may stand in walls and furniture: null inside the house.</summary>
    public string? GhostFault(Vector3 point)
    {
        var fault = Fault(point);
        return fault != null && (fault.StartsWith("off", StringComparison.Ordinal) || fault.StartsWith("outside", StringComparison.Ordinal)) ? fault : null;
    }

    /// <summary>Whether <paramref name="point"/> lies in a wall that turns see-through.</summary>
    public bool IsInSeeThroughWall(Vector3 point)
    {
        var column = (int)MathF.Floor(point.X / LevelPlan.CellSize);
        var row = m_plan.Rows - 1 - (int)MathF.Floor(point.Z / LevelPlan.CellSize);
        return m_plan.Contains(column, row) && m_plan[column, row].Kind == CellKind.SeeThroughWall;
    }

    /// <summary>What is wrong with standing at <paramref name="point"/>, or null on open floor.</summary>
    public string? Fault(Vector3 point)
    {
        var column = (int)MathF.Floor(point.X / LevelPlan.CellSize);
        var row = m_plan.Rows - 1 - (int)MathF.Floor(point.Z / LevelPlan.CellSize);
        if (!m_plan.Contains(column, row))
        {
            return $"off the plan, at cell {column},{row}";
        }

        var cell = m_plan[column, row];
        if (!cell.IsFloor)
        {
            return cell.IsWall ? $"in the wall cell {column},{row}" : $"outside the house, at cell {column},{row}";
        }

        foreach (var piece in m_solids)
        {
            if (piece.Covers(point))
            {
                return $"inside the footprint of '{piece.Id}'";
            }
        }

        return null;
    }
}
