using System.Numerics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>One stop of an adult's patrol loop.</summary>
public sealed record WaypointDescription
{
    /// <summary>Where to stand, metres.</summary>
    public required Vector3 Position { get; init; }

    public required float WaitDuration { get; init; }

    public required float StartRotationDuration { get; init; }

    /// <summary>The two local yaws, degrees, between which the adult looks around; (0, 0) for none.</summary>
    public required Vector2 RotationRangeOy { get; init; }

    public required float RotationDuration { get; init; }

    public required Ease RotationEase { get; init; }
}
