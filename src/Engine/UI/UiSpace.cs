using System.Numerics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Where a rectangle's own space sits in its canvas: a local point p (relative to the pivot) lies at
/// Origin + p × Scale in canvas units (origin at the canvas's lower-left corner, y up).
/// </summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale, Rect LocalRect, float Rotation)
{
    public Vector2 ToCanvas(Vector2 local) => Origin + local * Scale;

    /// <summary>The same space with everything in it scaled by <paramref name="factor"/> about the rectangle's centre.</summary>
    public UiSpace ScaledAboutCentre(float factor)
    {
        var centre = CanvasRect.Center;
        return this with { Origin = centre + (Origin - centre) * factor, Scale = Scale * factor };
    }

    public Rect CanvasRect
    {
        get
        {
            var a = ToCanvas(LocalRect.Min);
            var b = ToCanvas(LocalRect.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
