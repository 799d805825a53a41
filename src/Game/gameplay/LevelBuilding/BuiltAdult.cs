using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>An adult of the level: its description, its group with one marker transform per waypoint in order, and the adult patrolling them.</summary>
public sealed record BuiltAdult(AdultDescription Description, GameObject Root, IReadOnlyList<Transform> Waypoints)
{
    /// <summary>Under <see cref="Root"/>; set up with the baby and the objects by the level, not by the builder.</summary>
    public Adult Adult { get; init; } = null!;
}
