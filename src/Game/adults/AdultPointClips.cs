using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The clips a mischief point can give the adult who stays or repairs there, by the name level files use.
/// They replace the "empty" clip of the adults' mischief-point state, so every point shares these.
/// </summary>
public static class AdultPointClips
{
    public const string RepairHighName = "RepairHigh";
    public const string RepairLowName = "RepairLow";

    private static readonly Dictionary<string, AnimationClip> s_byName = new(StringComparer.Ordinal)
    {
        [RepairHighName] = new AnimationClip(RepairHighName, 1.2f, true, AdultPose.RepairHigh),
        [RepairLowName] = new AnimationClip(RepairLowName, 1f, true, AdultPose.RepairLow),
    };

    public static IReadOnlyDictionary<string, AnimationClip> ByName => s_byName;
}
