/*
 * Draws the scene described by RenderBenchScene in its own window and returns the frame rate
 * reached. FramesPerSecond opens the window, converts the scene once to Raylib's colours and
 * mirrored coordinates, and hands a closure that draws one frame to Count. RenderBench times the
 * engine's frames through the same Count, so both rates are taken the same way.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Bench;

/// <summary>
/// The bench's scene drawn by a plain Raylib loop with no scene graph, the way one would write it by hand:
/// the gradient, then the floor, walls and boxes, then the cone's fan blended on the floor. The figure to stay near.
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

    public static double FramesPerSecond(int width, int height, int warmupFrames, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is a window hint, so it has to be set before InitWindow; the target of 0
        // below lifts the frame cap.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Tiny Havoc baseline");
        Raylib.SetTargetFPS(0);
        try
        {
            // The world is left-handed; Raylib is right-handed: z is mirrored, as the engine's renderer does.
            var camera = new Camera3D(Mirror(RenderBenchScene.CameraPosition), Mirror(RenderBenchScene.CameraTarget), Vector3.UnitY, RenderBenchScene.FieldOfView, CameraProjection.Perspective);
            // Solids, fan and colours are built once here, keeping conversion and its allocations
            // out of the timed frames.
            var solids = Solids();
            var fan = Fan();
            var top = ToRaylib(RenderBenchScene.BackgroundTop, 1f);
            var bottom = ToRaylib(RenderBenchScene.BackgroundBottom, 1f);
            var floor = ToRaylib(RenderBenchScene.FloorColour, 1f);
            var apex = ToRaylib(RenderBenchScene.ConeColour, FanApexAlpha);
            var rim = ToRaylib(RenderBenchScene.ConeColour, FanRimAlpha);

            void Frame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
                Raylib.BeginMode3D(camera);
                Raylib.DrawPlane(Vector3.Zero, RenderBenchScene.FloorSize, floor);
                foreach (var (position, size, colour) in solids)
                {
                    Raylib.DrawCubeV(position, size, colour);
                }

                // Rlgl batches vertices and draws them later, so the solids are flushed before the
                // state changes; otherwise they would be drawn without depth writes. The fan is
                // flushed likewise before the state is restored.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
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

    private static (Vector3 Position, Vector3 Size, Color Colour)[] Solids()
    {
        var solids = new List<(Vector3, Vector3, Color)>();
        var wall = ToRaylib(RenderBenchScene.WallColour, 1f);
        foreach (var (centre, size) in RenderBenchScene.Walls())
        {
            // Only the centre is mirrored: an axis-aligned box is symmetric, so its size holds.
            solids.Add((Mirror(centre), size, wall));
        }

        for (var i = 0; i < RenderBenchScene.Count; i++)
        {
            solids.Add((Mirror(RenderBenchScene.Position(i)), RenderBenchScene.Size(i), ToRaylib(RenderBenchScene.Colour(i), 1f)));
        }

        return solids.ToArray();
    }

    // The apex on the floor below the light, then the rim from one edge of the cone to the other, mirrored.
    private static Vector3[] Fan()
    {
        var light = RenderBenchScene.ConePosition;
        var apex = new Vector3(light.X, FanLift, light.Z);
        // Turns a yaw measured from +z toward +x into an angle from +x: yaw 0 gives 90°, direction
        // (0, 0, 1), and yaw 90 gives 0°, direction (1, 0, 0).
        var heading = MathF.PI / 2f - RenderBenchScene.ConeYaw * MathF.PI / 180f;
        var half = RenderBenchScene.ConeAngle * 0.5f * MathF.PI / 180f;
        var fan = new Vector3[FanSegments + 2];
        fan[0] = Mirror(apex);
        for (var i = 0; i <= FanSegments; i++)
        {
            // Sweeps from heading - half at i = 0 to heading + half at i = 24, which makes 25 rim
            // points after the apex.
            var (sin, cos) = MathF.SinCos(heading - half + 2f * half * i / FanSegments);
            fan[i + 1] = Mirror(apex + new Vector3(cos, 0f, sin) * RenderBenchScene.ConeRange);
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

    private static Vector3 Mirror(Vector3 world) => new(world.X, world.Y, -world.Z);
}
