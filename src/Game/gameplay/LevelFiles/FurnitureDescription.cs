using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A piece of furniture standing on the floor.</summary>
public sealed record FurnitureDescription
{
    public required string Id { get; init; }

    public required PrimitiveShape Shape { get; init; }

    /// <summary>Centre of the footprint on the floor, metres.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Width (X), height (Y) and depth (Z) before the turn, metres.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>Turn about the vertical axis, degrees; 0 faces +Z (the top of the plan), 90 faces +X.</summary>
    public required float Yaw { get; init; }

    public required Color Color { get; init; }

    /// <summary>Solid furniture blocks walking; a rug does not.</summary>
    public required bool Solid { get; init; }

    /// <summary>Whether the footprint holds the floor point <paramref name="point"/> (metres), its edge excluded.</summary>
    public bool Covers(Vector3 point)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
        var local = Vector3.Transform(point - Position, Quaternion.Inverse(turn));
        return MathF.Abs(local.X) < Size.X * 0.5f && MathF.Abs(local.Z) < Size.Z * 0.5f;
    }
}
