using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace TinyHavoc.Bench;

/// <summary>A plain Raylib loop drawing the bench's boxes and a floor with no scene graph: the figure to stay near.</summary>
public static class RenderBenchBaseline
{
    public static double FramesPerSecond(int width, int height, int warmupFrames, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Tiny Havoc baseline");
        Raylib.SetTargetFPS(0);
        try
        {
            // The world is left-handed; Raylib is right-handed: z is mirrored, as the engine's renderer does.
            var camera = new Camera3D(Mirror(RenderBenchBoxes.CameraPosition), Mirror(RenderBenchBoxes.CameraTarget), Vector3.UnitY, 50f, CameraProjection.Perspective);
            var positions = new Vector3[RenderBenchBoxes.Count];
            var sizes = new Vector3[RenderBenchBoxes.Count];
            var colours = new Color[RenderBenchBoxes.Count];
            for (var i = 0; i < positions.Length; i++)
            {
                positions[i] = Mirror(RenderBenchBoxes.Position(i));
                sizes[i] = RenderBenchBoxes.Size(i);
                var colour = RenderBenchBoxes.Colour(i);
                colours[i] = new Color((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)255);
            }

            void Frame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(70, 90, 120, 255));
                Raylib.BeginMode3D(camera);
                Raylib.DrawPlane(Vector3.Zero, new Vector2(48f, 40f), new Color(200, 190, 170, 255));
                for (var i = 0; i < positions.Length; i++)
                {
                    Raylib.DrawCubeV(positions[i], sizes[i], colours[i]);
                }

                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }

            return Count(warmupFrames, seconds, Frame);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs warm-up frames, then as many frames as fit in <paramref name="seconds"/>; returns frames per second.</summary>
    public static double Count(int warmupFrames, double seconds, Action frame)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }

        var frames = 0;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < seconds)
        {
            frame();
            frames++;
        }

        return frames / Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private static Vector3 Mirror(Vector3 world) => new(world.X, world.Y, -world.Z);
}
