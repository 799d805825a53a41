using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>An adult: its look, movement, senses and patrol loop. It starts at its first waypoint.</summary>
public sealed record AdultDescription
{
    public required string Id { get; init; }

    public required Color Color { get; init; }

    /// <summary>Walking speed, metres per second.</summary>
    public required float Speed { get; init; }

    /// <summary>Turning speed, degrees per second.</summary>
    public required float AngularSpeed { get; init; }

    public required float Acceleration { get; init; }

    /// <summary>Vision range, metres.</summary>
    public required float DetectRaycastDistance { get; init; }

    /// <summary>Half-angle of the vision cone, degrees.</summary>
    public required float DetectRaycastAngle { get; init; }

    public required float UpCastOffset { get; init; }

    public required Color DefaultLightColor { get; init; }

    public required Color WarningLightColor { get; init; }

    public required Color DetectLightColor { get; init; }

    /// <summary>Radius of the hearing volume, metres.</summary>
    public required float HearingRadius { get; init; }

    /// <summary>The patrol loop; at least one waypoint.</summary>
    public required IReadOnlyList<WaypointDescription> Points { get; init; }
}
