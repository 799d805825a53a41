using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>A safe zone as built: a floor marker and a trigger box over its rectangle, with the zone's component on the root.</summary>
public sealed record BuiltSafeZone(SafeZoneDescription Description, GameObject Root, BoxCollider Trigger, SafeZone SafeZone);
