using System.Numerics;
using Raylib_cs;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Lights meshes on the CPU as they go into a <see cref="VertexBatch"/>: a sky-to-ground ambient (faces up get
/// <see cref="Ambient"/>, faces down <see cref="GroundAmbient"/>) plus one directional light with Lambert's cosine,
/// per face, plus the material's emission. Each corner also carries how much of its colour is the direct light, which a
/// shadow takes away (<see cref="ShadowedShader"/>).
/// </summary>
public sealed class FlatShading
{
    /// <summary>The direction the light travels (the light's forward), world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    public EngineColor LightColour { get; set; } = EngineColor.White;

    public float LightIntensity { get; set; } = 1f;

    /// <summary>The ambient light falling from the sky, on faces that look up.</summary>
    public EngineColor Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The ambient light thrown back by the floor, on faces that look down.</summary>
    public EngineColor GroundAmbient { get; set; } = new(0.3f, 0.29f, 0.3f);

    public void Write(VertexBatch batch, MeshGeometry mesh, in Matrix4x4 localToWorld, EngineColor albedo, EngineColor emission)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var toLight = -Vector3.Normalize(LightDirection);
        var light = new Vector3(LightColour.R, LightColour.G, LightColour.B) * LightIntensity;
        var sky = new Vector3(Ambient.R, Ambient.G, Ambient.B);
        var ground = new Vector3(GroundAmbient.R, GroundAmbient.G, GroundAmbient.B);
        var baseColour = new Vector3(albedo.R, albedo.G, albedo.B);
        var glow = new Vector3(emission.R, emission.G, emission.B);
        var alpha = ColorConversion.ToByte(albedo.A);
        // A mirroring transform turns triangles inside out: keep them facing the camera by swapping two corners.
        var mirrored = localToWorld.GetDeterminant() < 0f;
        // Flat faces repeat one normal at every corner: light it once and reuse the colour.
        var lastNormal = new Vector3(float.NaN);
        var colour = default(Color);
        var shade = 0f;
        var cosine = 0f;
        for (var i = 0; i < positions.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var k = i + (mirrored && corner > 0 ? 3 - corner : corner);
                if (normals[k] != lastNormal)
                {
                    lastNormal = normals[k];
                    var normal = Vector3.Normalize(Vector3.TransformNormal(lastNormal, normalMatrix));
                    cosine = MathF.Max(0f, Vector3.Dot(normal, toLight));
                    var unlit = baseColour * Vector3.Lerp(ground, sky, normal.Y * 0.5f + 0.5f) + glow;
                    var lit = unlit + baseColour * light * cosine;
                    colour = new Color(ColorConversion.ToByte(lit.X), ColorConversion.ToByte(lit.Y), ColorConversion.ToByte(lit.Z), alpha);
                    shade = Shade(unlit, lit);
                }

                batch.Add(Vector3.Transform(positions[k], localToWorld), colour, shade, cosine);
            }
        }
    }

    /// <summary>The share of the lit colour's brightness that the direct light gives, in [0, 1].</summary>
    private static float Shade(Vector3 unlit, Vector3 lit)
    {
        var total = lit.X + lit.Y + lit.Z;
        return total > 1e-4f ? Math.Clamp(1f - (unlit.X + unlit.Y + unlit.Z) / total, 0f, 1f) : 0f;
    }
}
