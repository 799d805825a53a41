using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Bench;

/// <summary>
/// The bench's scene drawn by a plain Raylib loop with no scene graph, the way one would write it by hand: its
/// triangles uploaded once, the sun's shadow pass as the scene layer draws it (<see cref="RenderBenchBaselineShadow"/>),
/// the lit and shadowed solids, the gradient, then blended on the floor the contact patches and the cone's fan.
/// The figure the high quality set is to stay near.
/// </summary>
public static class RenderBenchBaseline
{
    private const int FanSegments = 24;
    /// <summary>
    /// Raises the fan just above the floor plane at y = 0, so the two don't fight over depth.
    /// </summary>
    private const float FanLift = 0.02f;
    private const float FanApexAlpha = 0.45f;
    private const float FanRimAlpha = 0.12f;

    /// <summary>The clip planes of the game's cameras, which the scene layer draws within.</summary>
    private const double Near = 0.3;
    private const double Far = 1000.0;

    /// <summary>Frames a second over <paramref name="seconds"/>, the sun's map <paramref name="shadowSize"/> texels square.</summary>
    public static double FramesPerSecond(int width, int height, int shadowSize, int warmupFrames, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Tiny Havoc baseline");
        Raylib.SetTargetFPS(0);
        var solids = RenderBenchBaselineMeshes.Solids();
        var patches = RenderBenchBaselineMeshes.ContactPatches();
        var material = Raylib.LoadMaterialDefault();
        var plain = material.Shader;
        var (min, max) = Bounds(solids);
        var shadow = new RenderBenchBaselineShadow(shadowSize, min, max, RenderBenchBaselineMeshes.SunDirection);
        try
        {
            var mirror = RenderBenchBaselineMeshes.Mirror;
            var camera = new Camera3D(mirror(RenderBenchScene.CameraPosition), mirror(RenderBenchScene.CameraTarget), Vector3.UnitY, RenderBenchScene.FieldOfView, CameraProjection.Perspective);
            var fan = Fan();
            var top = ToRaylib(RenderBenchScene.BackgroundTop, 1f);
            var bottom = ToRaylib(RenderBenchScene.BackgroundBottom, 1f);
            var apex = ToRaylib(RenderBenchScene.ConeColour, FanApexAlpha);
            var rim = ToRaylib(RenderBenchScene.ConeColour, FanRimAlpha);

            void Frame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetClipPlanes(Near, Far);
                shadow.Render(solids, material, Near, Far);
                Raylib.BeginMode3D(camera);
                material.Shader = shadow.Shadowed();
                Raylib.DrawMesh(solids, material, Matrix4x4.Identity);

                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                material.Shader = plain;
                Raylib.DrawMesh(patches, material, Matrix4x4.Identity);
                Rlgl.Begin(DrawMode.Triangles);
                for (var i = 0; i + 1 < fan.Length; i++)
                {
                    Vertex(fan[0], apex);
                    Vertex(fan[i], rim);
                    Vertex(fan[i + 1], rim);
                }

                Rlgl.End();
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                Rlgl.EnableDepthMask();
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }

            return Count(warmupFrames, seconds, Frame).FramesPerSecond;
        }
        finally
        {
            shadow.Dispose();
            material.Shader = plain;
            Raylib.UnloadMaterial(material);
            Raylib.UnloadMesh(solids);
            Raylib.UnloadMesh(patches);
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs warm-up frames, then as many frames as fit in <paramref name="seconds"/>: their rate and the bytes they allocated each.</summary>
    public static (double FramesPerSecond, double AllocBytesPerFrame) Count(int warmupFrames, double seconds, Action frame)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }

        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        // The clock is read before each frame, so the last one may overrun; dividing by the time
        // really elapsed keeps the rate right. 300 frames ending at 3.01 s give about 99.7, not
        // 100.
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        var elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return (frames / elapsed, (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var position in mesh.VerticesAs<Vector3>())
        {
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        return (min, max);
    }

    // The apex on the floor below the light, then the rim from one edge of the cone to the other, mirrored.
    private static Vector3[] Fan()
    {
        var light = RenderBenchScene.ConePosition;
        var apex = new Vector3(light.X, FanLift, light.Z);
        var heading = MathF.PI / 2f - RenderBenchScene.ConeYaw * MathF.PI / 180f;
        var half = RenderBenchScene.ConeAngle * 0.5f * MathF.PI / 180f;
        var fan = new Vector3[FanSegments + 2];
        fan[0] = RenderBenchBaselineMeshes.Mirror(apex);
        for (var i = 0; i <= FanSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(heading - half + 2f * half * i / FanSegments);
            fan[i + 1] = RenderBenchBaselineMeshes.Mirror(apex + new Vector3(cos, 0f, sin) * RenderBenchScene.ConeRange);
        }

        return fan;
    }

    private static void Vertex(Vector3 position, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>
    /// Scales the colour's own alpha and truncates to a byte: an opaque colour at 0.45 gives
    /// 114.75, stored as 114.
    /// </summary>
    private static Color ToRaylib(EngineColor colour, float alpha) =>
        new((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)(colour.A * alpha * 255f));
}
