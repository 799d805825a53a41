using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Mathematics;
using Color = Raylib_cs.Color;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Bench;

/// <summary>
/// The bench scene's triangles for <see cref="RenderBenchBaseline"/>, built once as static Raylib meshes, z mirrored:
/// the floor, walls and boxes (the engine's primitive shapes) lit per face, each corner carrying its direct light's
/// share and cosine as the shadowed shader reads them; and the soft dark patches where the walls and boxes stand.
/// </summary>
public static class RenderBenchBaselineMeshes
{
    /// <summary>Where a patch fades out beyond the foot, and how high above the floor it lies, in metres.</summary>
    private const float PatchSpread = 0.2f;

    private const float PatchLift = 0.03f;

    private static readonly Color s_dark = new(0, 0, 0, (int)(ContactShadows.Strength * 255f));
    private static readonly Color s_faded = new(0, 0, 0, 0);

    /// <summary>The sun's travel, world space.</summary>
    public static Vector3 SunDirection => Vector3.Transform(Vector3.UnitZ, Rotation.Euler(RenderBenchScene.SunAngles));

    public static Mesh Solids()
    {
        var corners = new List<(Vector3 Position, Color Colour, Vector2 Shade)>();
        var shading = new FlatShading();
        var toLight = -Vector3.Normalize(SunDirection);
        void Add(MeshGeometry geometry, Vector3 centre, EngineColor albedo)
        {
            var positions = geometry.Positions;
            var normals = geometry.Normals;
            for (var i = 0; i < positions.Length; i++)
            {
                var cosine = MathF.Max(0f, Vector3.Dot(normals[i], toLight));
                var ambient = Vector3.Lerp(Rgb(shading.GroundAmbient), Rgb(shading.Ambient), normals[i].Y * 0.5f + 0.5f);
                var unlit = Rgb(albedo) * ambient;
                var lit = unlit + Rgb(albedo) * RenderBenchScene.SunIntensity * cosine;
                var share = 1f - (unlit.X + unlit.Y + unlit.Z) / MathF.Max(1e-4f, lit.X + lit.Y + lit.Z);
                corners.Add((Mirror(positions[i] + centre), new Color(Byte(lit.X), Byte(lit.Y), Byte(lit.Z), (byte)255), new Vector2(share, cosine)));
            }
        }

        Add(PrimitiveGeometry.Plane(RenderBenchScene.FloorSize.X, RenderBenchScene.FloorSize.Y), Vector3.Zero, RenderBenchScene.FloorColour);
        foreach (var (centre, size) in RenderBenchScene.Walls())
        {
            Add(PrimitiveGeometry.Box(size), centre, RenderBenchScene.WallColour);
        }

        for (var i = 0; i < RenderBenchScene.Count; i++)
        {
            Add(PrimitiveGeometry.Box(RenderBenchScene.Size(i)), RenderBenchScene.Position(i), RenderBenchScene.Colour(i));
        }

        return Upload(corners);
    }

    /// <summary>Under each wall and box a dark rectangle with a band round it fading out, as the scene layer's contact shadows.</summary>
    public static Mesh ContactPatches()
    {
        var corners = new List<(Vector3 Position, Color Colour, Vector2 Shade)>();
        void Patch(Vector3 foot, Vector3 size)
        {
            var centre = new Vector3(foot.X, PatchLift, foot.Z);
            var half = new Vector2(size.X, size.Z) * 0.5f;
            var outer = half + new Vector2(PatchSpread);
            Span<Vector3> inside = [Corner(centre, -half.X, -half.Y), Corner(centre, half.X, -half.Y), Corner(centre, half.X, half.Y), Corner(centre, -half.X, half.Y)];
            Span<Vector3> outside = [Corner(centre, -outer.X, -outer.Y), Corner(centre, outer.X, -outer.Y), Corner(centre, outer.X, outer.Y), Corner(centre, -outer.X, outer.Y)];
            corners.AddRange([(inside[0], s_dark, default), (inside[1], s_dark, default), (inside[2], s_dark, default)]);
            corners.AddRange([(inside[0], s_dark, default), (inside[2], s_dark, default), (inside[3], s_dark, default)]);
            for (var i = 0; i < 4; i++)
            {
                var next = (i + 1) % 4;
                corners.AddRange([(inside[i], s_dark, default), (inside[next], s_dark, default), (outside[next], s_faded, default)]);
                corners.AddRange([(inside[i], s_dark, default), (outside[next], s_faded, default), (outside[i], s_faded, default)]);
            }
        }

        foreach (var (centre, size) in RenderBenchScene.Walls())
        {
            Patch(centre, size);
        }

        for (var i = 0; i < RenderBenchScene.Count; i++)
        {
            Patch(RenderBenchScene.Position(i), RenderBenchScene.Size(i));
        }

        return Upload(corners);
    }

    private static Mesh Upload(List<(Vector3 Position, Color Colour, Vector2 Shade)> corners)
    {
        var mesh = new Mesh(corners.Count, corners.Count / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<Vector3>();
        var colours = mesh.ColorsAs<Color>();
        var shades = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < corners.Count; i++)
        {
            (positions[i], colours[i], shades[i]) = corners[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Vector3 Corner(Vector3 centre, float x, float z) => Mirror(centre + new Vector3(x, 0f, z));

    private static Vector3 Rgb(EngineColor colour) => new(colour.R, colour.G, colour.B);

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>The world is left-handed; Raylib is right-handed: z is mirrored, as the engine's renderer does.</summary>
    public static Vector3 Mirror(Vector3 world) => new(world.X, world.Y, -world.Z);
}
