using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Rendering;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// A spot light's cone laid on the floor as a translucent fan in the light's colour: apex below the light,
/// its range as radius, its full angle as opening, strongest at the apex. A spot pointing nearly straight
/// down lights a disc instead, where its cone meets the floor.
/// </summary>
public static class SpotLightFans
{
    private const int Segments = 24;
    /// <summary>How much of the light's colour covers the floor at the apex; it fades to <see cref="RimAlpha"/> at the rim.</summary>
    public const float ApexAlpha = 0.45f;

    public const float RimAlpha = 0.12f;

    /// <summary>Just above the floor, so that the fan never fights the floor for depth.</summary>
    private const float Lift = 0.02f;

    public static void Write(VertexBatch batch, Light light, float floorHeight)
    {
        var position = light.Transform.Position;
        var apex = new Vector3(position.X, floorHeight + Lift, position.Z);
        var forward = light.Transform.Forward;
        var across = new Vector2(forward.X, forward.Z);
        var halfAngle = light.SpotAngle * 0.5f * MathF.PI / 180f;
        var centre = Colour(light.Color, ApexAlpha);
        var rim = Colour(light.Color, RimAlpha);
        if (across.Length() < 0.2f)
        {
            var drop = MathF.Max(0f, position.Y - floorHeight);
            var radius = MathF.Min(light.Range, drop * MathF.Tan(halfAngle));
            WriteFan(batch, apex, 0f, MathF.Tau, radius, centre, rim);
            return;
        }

        var heading = MathF.Atan2(across.Y, across.X);
        WriteFan(batch, apex, heading - halfAngle, halfAngle * 2f, light.Range, centre, rim);
    }

    private static void WriteFan(VertexBatch batch, Vector3 apex, float start, float sweep, float radius, Color centre, Color rim)
    {
        if (radius <= 0f)
        {
            return;
        }

        var previous = Rim(apex, start, radius);
        for (var i = 1; i <= Segments; i++)
        {
            var next = Rim(apex, start + sweep * i / Segments, radius);
            // Wound as MeshGeometry winds an upward face, so that it faces up once z is mirrored.
            var (b, c) = Vector3.Cross(previous - apex, next - apex).Y > 0f ? (next, previous) : (previous, next);
            batch.Add(apex, centre);
            batch.Add(b, rim);
            batch.Add(c, rim);
            previous = next;
        }
    }

    private static Vector3 Rim(Vector3 apex, float angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return apex + new Vector3(cos * radius, 0f, sin * radius);
    }

    private static Color Colour(EngineColor colour, float alpha) => colour.WithAlpha(colour.A * alpha).ToRaylib();
}
