using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// Fits a follow shot to a floor area, for <see cref="VirtualCamera"/> when it has a <see cref="VirtualCamera.FramedFloor"/>:
/// the shot keeps its angle and comes nearer (never farther, nor nearer than <see cref="MinScale"/>) until the floor it
/// sees fits inside the area, then slides so that it sees nothing outside it. Where it still sees more than the area,
/// it keeps the far side in view and lets the near one overhang, at the bottom of the screen where the controls are. What the screen shows of the floor is taken at four points: under the middle of
/// its top and bottom edges (how deep it sees) and under the middle of its sides (how wide); the top corners may see
/// past the sides of a narrow house, which the far wall mostly hides.
/// </summary>
public static class FloorFraming
{
    /// <summary>The nearest the shot comes, as a share of its offset.</summary>
    public const float MinScale = 0.6f;

    /// <summary>How far a corner that looks over the horizon is taken to see, in metres.</summary>
    private const float Horizon = 1000f;

    /// <summary>
    /// The share of <paramref name="offset"/> (and of <paramref name="lookAtOffset"/>) the shot keeps, and the point it
    /// follows instead of <paramref name="target"/>, for a screen of <paramref name="aspect"/> and a vertical field of
    /// view of <paramref name="fieldOfView"/> degrees.
    /// </summary>
    public static (float Scale, Vector3 Target) Frame(FloorArea area, Vector3 target, Vector3 offset, Vector3 lookAtOffset, float fieldOfView, float aspect)
    {
        var (near, far) = Seen(offset, lookAtOffset, fieldOfView, aspect, MathF.Max(target.Y + offset.Y - area.Height, 1e-3f));
        var seen = far - near;
        var size = area.Size;
        var fit = MathF.Min(seen.X > 1e-4f ? size.X / seen.X : 1f, seen.Y > 1e-4f ? size.Y / seen.Y : 1f);
        var scale = Math.Clamp(fit, MinScale, 1f);
        // Nearer, the camera stands lower over the area as well as closer: what it sees is measured again.
        (near, far) = Seen(offset * scale, lookAtOffset * scale, fieldOfView, aspect, MathF.Max(target.Y + offset.Y * scale - area.Height, 1e-3f));
        var facing = lookAtOffset - offset;
        var x = Slide(target.X, area.Min.X - near.X, area.Max.X - far.X, facing.X);
        var z = Slide(target.Z, area.Min.Y - near.Y, area.Max.Y - far.Y, facing.Z);
        return (scale, new Vector3(x, target.Y, z));
    }

    /// <summary>The box, in (x, z) relative to the target, round the floor points under the middles of the screen's top and bottom and under its top corners.</summary>
    private static (Vector2 Min, Vector2 Max) Seen(Vector3 offset, Vector3 lookAtOffset, float fieldOfView, float aspect, float height)
    {
        var forward = lookAtOffset - offset;
        var rotation = forward.LengthSquared() > 1e-10f ? Rotation.LookRotation(forward) : Quaternion.Identity;
        var halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var edge = 0; edge < 4; edge++)
        {
            var sign = (edge & 1) == 0 ? -1f : 1f;
            var (across, up) = edge < 2 ? (0f, sign) : (sign, 1f);
            var ray = Vector3.Transform(new Vector3(across * halfHeight * aspect, up * halfHeight, 1f), rotation);
            var reach = ray.Y < -1e-4f ? MathF.Min(height / -ray.Y, Horizon) : Horizon;
            var hit = new Vector2(offset.X + ray.X * reach, offset.Z + ray.Z * reach);
            min = Vector2.Min(min, hit);
            max = Vector2.Max(max, hit);
        }

        return (min, max);
    }

    /// <summary>
    /// <paramref name="value"/> kept in [<paramref name="low"/>, <paramref name="high"/>]. When the range is empty the
    /// view is larger than the area: the bound on the side the shot faces keeps that side's edge in view.
    /// </summary>
    private static float Slide(float value, float low, float high, float facing)
    {
        if (low <= high)
        {
            return Math.Clamp(value, low, high);
        }

        return MathF.Abs(facing) < 1e-3f ? (low + high) * 0.5f : facing > 0f ? high : low;
    }
}
