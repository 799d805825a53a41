using System.Numerics;

namespace TinyHavoc.Game.Adults;

/// <summary>Where an adult walking up to the baby stops: on the line between them, the configured offset short of the baby.</summary>
internal static class BabyApproach
{
    public static Vector3 Target(IAdultInfo adult)
    {
        var baby = adult.Player.Transform.Position;
        var offset = baby - adult.Transform.Position;
        var distance = offset.Length();

        // An adult already standing on the baby has no line to follow; it stays where it is.
        return distance > 1e-5f ? baby - (offset / distance * adult.Config.OffsetFromPlayer) : baby;
    }
}
