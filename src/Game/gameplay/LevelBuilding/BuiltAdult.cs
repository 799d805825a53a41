using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Where an adult will patrol: its description and one marker transform per waypoint, in order; the adult itself is made later.</summary>
public sealed record BuiltAdult(AdultDescription Description, GameObject Root, IReadOnlyList<Transform> Waypoints);
