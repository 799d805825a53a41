using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>What a throwing object throws while it is being broken.</summary>
public sealed record ThrowSettings
{
    /// <summary>The templates to pick from; at least one.</summary>
    public required IReadOnlyList<ThrowPieceDescription> ThrowObjectPrefabs { get; init; }

    public required int ThrowCount { get; init; }

    /// <summary>Range of the random turn of the force about the vertical axis, degrees.</summary>
    public required Vector2 ThrowRotationRange { get; init; }

    public required Vector3 MinLocalForce { get; init; }

    public required Vector3 MaxLocalForce { get; init; }

    public required Vector3 Torque { get; init; }

    /// <summary>How long a thrown piece takes to shrink away, seconds.</summary>
    public required float DisableDuration { get; init; }
}
