using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.Quality;

namespace TinyHavoc.Bench;

/// <summary>
/// The scene renderer at 1280 × 720 with no frame cap: the room and its 500 boxes ticked by the world and
/// drawn by the scene layer, beside a plain Raylib loop drawing the same scene with the same shadow pass at the
/// high set's map size, and the same scene under the game's low and high quality sets (unpaced, so that the sets'
/// own frame-rate targets do not cap the count). The high set is measured against that loop, the low set against
/// the high one. Without a display it opens its windows on its own Xvfb.
/// </summary>
public static class RenderBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmupFrames = 60;
    private const double Seconds = 3.0;

    // Software GL shares the CPU with whatever else runs: alternate the two loops, round after round, and keep each one's best.
    private const int Rounds = 10;

    public static void Run()
    {
        using var display = VirtualDisplay.StartIfNeeded(Width, Height);
        display?.UseInThisProcess();
        var ours = new double[Rounds];
        var baseline = new double[Rounds];
        var low = new double[Rounds];
        var high = new double[Rounds];
        var allocated = 0.0;
        var shadowSize = ShadowResolutionOf(QualitySettingsItem.High);
        for (var round = 0; round < Rounds; round++)
        {
            (ours[round], var roundAllocated) = Ours(null);
            allocated = Math.Max(allocated, roundAllocated);
            baseline[round] = RenderBenchBaseline.FramesPerSecond(Width, Height, shadowSize, WarmupFrames, Seconds);
            low[round] = Ours(QualitySettingsItem.Low).FramesPerSecond;
            high[round] = Ours(QualitySettingsItem.High).FramesPerSecond;
        }

        var bestBaseline = Max(baseline);
        var bestHigh = Max(high);
        Measure.Print("frames_per_second", Max(ours));
        Measure.Print("frames_per_second_spread_percent", Spread(ours));
        Measure.Print("alloc_bytes_per_frame", allocated);
        Measure.Print("baseline_frames_per_second", bestBaseline);
        Measure.Print("baseline_frames_per_second_spread_percent", Spread(baseline));
        Measure.Print("baseline_shadow_map_texels", shadowSize);
        Measure.Print("low_quality_frames_per_second", Max(low));
        Measure.Print("low_quality_frames_per_second_spread_percent", Spread(low));
        Measure.Print("high_quality_frames_per_second", bestHigh);
        Measure.Print("high_quality_frames_per_second_spread_percent", Spread(high));
        Measure.Print("ratio_to_baseline", bestHigh / bestBaseline);
        Measure.Print("low_to_high_ratio", Max(low) / bestHigh);
    }

    private static (double FramesPerSecond, double AllocatedPerFrame) Ours(QualitySettingsItem? quality)
    {
        var log = new Logger();
        var world = new World(log);
        var options = new DesktopHostOptions { Width = Width, Height = Height, Title = "Tiny Havoc render bench", VSync = false, TargetFramesPerSecond = 0, Resizable = false };
        using var host = new DesktopHost(world, options, log);
        using var scene = new SceneLayer(world);
        host.AddLayer(scene);
        RenderBenchRoom.Build(world);
        if (quality != null)
        {
            quality.Apply(world);
            FrameRateSettings.Of(world).TargetFrameRate = 0;
            FrameRateSettings.Of(world).VSync = false;
        }

        return RenderBenchBaseline.Count(WarmupFrames, Seconds, () => host.Run(host.FramesRun + 1));
    }

    /// <summary>The side of the shadow map the set asks of the scene layer.</summary>
    private static int ShadowResolutionOf(QualitySettingsItem quality)
    {
        var world = new World(new Logger());
        quality.Apply(world);
        return RenderQuality.Of(world).ShadowResolution;
    }

    private static double Max(double[] values)
    {
        var max = 0.0;
        foreach (var value in values)
        {
            max = Math.Max(max, value);
        }

        return max;
    }

    // How far the worst round fell below the best, in percent of the best.
    private static double Spread(double[] values)
    {
        var min = double.MaxValue;
        foreach (var value in values)
        {
            min = Math.Min(min, value);
        }

        return 100.0 * (1.0 - min / Max(values));
    }
}
