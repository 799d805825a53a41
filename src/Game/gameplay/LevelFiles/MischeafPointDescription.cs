using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A repair spot of an object of mischief, one adult each.</summary>
public sealed record MischeafPointDescription
{
    /// <summary>Where the repairing adult stands, metres.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Turn of the spot, degrees as for furniture; used when <see cref="UsePointRotation"/> is set.</summary>
    public required float Yaw { get; init; }

    /// <summary>Name of the clip the repairing adult plays at the spot.</summary>
    public required string AdultAnimation { get; init; }

    public required bool UsePointRotation { get; init; }

    public required bool FixedAtPoint { get; init; }
}
