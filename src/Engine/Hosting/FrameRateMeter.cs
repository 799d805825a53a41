using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Hosting;

/// <summary>
/// The frame rate a window host measured over its last frames, for the game to adapt its quality to. Null
/// where nothing is measured (headless, or a window stepping a fixed time per frame, whose speed says nothing
/// of the device); readers then fall back on the world's own frame time.
/// </summary>
public sealed class FrameRateMeter
{
    public float? FramesPerSecond { get; set; }

    public static FrameRateMeter Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(_ => new FrameRateMeter());
    }
}
