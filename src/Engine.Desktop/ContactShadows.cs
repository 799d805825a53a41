using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// A cheap ambient occlusion where things meet the floor: under each solid renderer that stands on it, a soft
/// dark patch just above the floor — round under round shapes, a rectangle with soft edges under boxes, rounded or not — darkest
/// under the object and fading out round its foot. <see cref="SceneLayer"/> writes them into its blended batch.
/// </summary>
public static class ContactShadows
{
    /// <summary>How dark the patch is under the object: the share of the floor's colour it covers.</summary>
    public const float Strength = 0.45f;

    /// <summary>What stands at most this high above the floor touches it.</summary>
    private const float Reach = 0.25f;

    /// <summary>Lower than this is a rug or a floor tile, which throws no patch.</summary>
    private const float MinHeight = 0.1f;

    /// <summary>How far the patch fades out beyond the foot, in metres.</summary>
    private const float Spread = 0.2f;

    /// <summary>Above the object's foot and over the rugs (0.02 m), so that the patch shows on a rug too.</summary>
    private const float Lift = 0.03f;

    private const int Segments = 20;

    private static readonly Color Dark = new(0, 0, 0, (int)(Strength * 255f));
    private static readonly Color Faded = new(0, 0, 0, 0);

    /// <summary>Writes the patch under <paramref name="renderer"/> if it stands on the floor at <paramref name="floorHeight"/>.</summary>
    public static void Write(VertexBatch batch, MeshRenderer renderer, float floorHeight)
    {
        var bounds = renderer.Bounds;
        var min = bounds.Min;
        var max = bounds.Max;
        if (min.Y > floorHeight + Reach || max.Y < floorHeight + MinHeight)
        {
            return;
        }

        var centre = new Vector3(bounds.Center.X, MathF.Max(floorHeight, min.Y) + Lift, bounds.Center.Z);
        var half = new Vector2(bounds.Extents.X, bounds.Extents.Z);
        if (renderer.Mesh!.Kind is MeshKind.Box or MeshKind.RoundedBox)
        {
            WriteRectangle(batch, centre, half);
        }
        else
        {
            WriteDisc(batch, centre, half);
        }
    }

    private static void WriteDisc(VertexBatch batch, Vector3 centre, Vector2 half)
    {
        var inner = half * 0.8f;
        var outer = half + new Vector2(Spread);
        var previous = 0f;
        for (var i = 1; i <= Segments; i++)
        {
            var angle = MathF.Tau * i / Segments;
            var a = Around(centre, inner, previous);
            var b = Around(centre, inner, angle);
            Triangle(batch, centre, Dark, a, Dark, b, Dark);
            Quad(batch, a, b, Around(centre, outer, angle), Around(centre, outer, previous));
            previous = angle;
        }
    }

    private static void WriteRectangle(VertexBatch batch, Vector3 centre, Vector2 half)
    {
        var outer = half + new Vector2(Spread);
        Span<Vector3> inside = [Corner(centre, -half.X, -half.Y), Corner(centre, half.X, -half.Y), Corner(centre, half.X, half.Y), Corner(centre, -half.X, half.Y)];
        Span<Vector3> outside = [Corner(centre, -outer.X, -outer.Y), Corner(centre, outer.X, -outer.Y), Corner(centre, outer.X, outer.Y), Corner(centre, -outer.X, outer.Y)];
        Triangle(batch, inside[0], Dark, inside[1], Dark, inside[2], Dark);
        Triangle(batch, inside[0], Dark, inside[2], Dark, inside[3], Dark);
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            Quad(batch, inside[i], inside[next], outside[next], outside[i]);
        }
    }

    /// <summary>A band from the dark edge <paramref name="a"/>–<paramref name="b"/> out to the faded edge <paramref name="c"/>–<paramref name="d"/>.</summary>
    private static void Quad(VertexBatch batch, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(batch, a, Dark, b, Dark, c, Faded);
        Triangle(batch, a, Dark, c, Faded, d, Faded);
    }

    /// <summary>One triangle wound to face up once z is mirrored, whichever way its corners come.</summary>
    private static void Triangle(VertexBatch batch, Vector3 a, Color colourA, Vector3 b, Color colourB, Vector3 c, Color colourC)
    {
        batch.Add(a, colourA);
        if (Vector3.Cross(b - a, c - a).Y > 0f)
        {
            batch.Add(c, colourC);
            batch.Add(b, colourB);
        }
        else
        {
            batch.Add(b, colourB);
            batch.Add(c, colourC);
        }
    }

    private static Vector3 Around(Vector3 centre, Vector2 radii, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return centre + new Vector3(cos * radii.X, 0f, sin * radii.Y);
    }

    private static Vector3 Corner(Vector3 centre, float x, float z) => centre + new Vector3(x, 0f, z);
}
