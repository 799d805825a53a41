using System.Numerics;
using Raylib_cs;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Lights meshes on the CPU as they go into a <see cref="VertexBatch"/>: ambient plus one directional
/// light with Lambert's cosine, per vertex, plus the material's emission.
/// </summary>
public sealed class FlatShading
{
    /// <summary>The direction the light travels (the light's forward), world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    public EngineColor LightColour { get; set; } = EngineColor.White;

    public float LightIntensity { get; set; } = 1f;

    public EngineColor Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public void Write(VertexBatch batch, MeshGeometry mesh, in Matrix4x4 localToWorld, EngineColor albedo, EngineColor emission)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var toLight = -Vector3.Normalize(LightDirection);
        var light = new Vector3(LightColour.R, LightColour.G, LightColour.B) * LightIntensity;
        var ambient = new Vector3(Ambient.R, Ambient.G, Ambient.B);
        var baseColour = new Vector3(albedo.R, albedo.G, albedo.B);
        var glow = new Vector3(emission.R, emission.G, emission.B);
        var alpha = ColorConversion.ToByte(albedo.A);
        // A mirroring transform turns triangles inside out: keep them facing the camera by swapping two corners.
        var mirrored = localToWorld.GetDeterminant() < 0f;
        // Flat faces repeat one normal at every corner: light it once and reuse the colour.
        var lastNormal = new Vector3(float.NaN);
        var colour = default(Color);
        for (var i = 0; i < positions.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var k = i + (mirrored && corner > 0 ? 3 - corner : corner);
                if (normals[k] != lastNormal)
                {
                    lastNormal = normals[k];
                    var normal = Vector3.Normalize(Vector3.TransformNormal(lastNormal, normalMatrix));
                    var lit = baseColour * (ambient + light * MathF.Max(0f, Vector3.Dot(normal, toLight))) + glow;
                    colour = new Color(ColorConversion.ToByte(lit.X), ColorConversion.ToByte(lit.Y), ColorConversion.ToByte(lit.Z), alpha);
                }

                batch.Add(Vector3.Transform(positions[k], localToWorld), colour);
            }
        }
    }
}
