using System.Numerics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>A rectangle of floor at <paramref name="Height"/>, from <paramref name="Min"/> to <paramref name="Max"/> in world (x, z).</summary>
public readonly record struct FloorArea(Vector2 Min, Vector2 Max, float Height)
{
    public Vector2 Size => Max - Min;
}
