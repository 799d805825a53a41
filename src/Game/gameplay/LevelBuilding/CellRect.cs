using System.Numerics;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>A rectangle of whole plan cells: <see cref="Columns"/> wide from <see cref="Column"/>, <see cref="Rows"/> deep from <see cref="Row"/>.</summary>
public readonly record struct CellRect(int Column, int Row, int Columns, int Rows)
{
    /// <summary>The corner of the rectangle with the smallest x and z, metres.</summary>
    public Vector2 Min(LevelPlan plan)
    {
        var corner = plan.ToWorld(Column - 0.5f, Row + Rows - 0.5f);
        return new Vector2(corner.X, corner.Z);
    }

    /// <summary>The corner with the largest x and z, metres.</summary>
    public Vector2 Max(LevelPlan plan)
    {
        var corner = plan.ToWorld(Column + Columns - 0.5f, Row - 0.5f);
        return new Vector2(corner.X, corner.Z);
    }

    /// <summary>The floor-level centre, metres.</summary>
    public Vector3 Center(LevelPlan plan)
    {
        var center = (Min(plan) + Max(plan)) * 0.5f;
        return new Vector3(center.X, 0f, center.Y);
    }

    /// <summary>Width (x) and depth (z), metres.</summary>
    public Vector2 Size => new Vector2(Columns, Rows) * LevelPlan.CellSize;
}
