using System.Numerics;

namespace TinyHavoc.Engine.UI;

/// <summary>An axis-aligned rectangle: a corner (the minimum of both axes) and a size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>Inclusive of the minimum edges, exclusive of the maximum ones, so neighbours never both contain a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public Rect Intersect(Rect other) =>
        FromMinMax(Vector2.Max(Min, other.Min), Vector2.Max(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)));

    /// <summary>The point at normalized coordinates (0,0 the minimum corner, 1,1 the maximum).</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);
}
