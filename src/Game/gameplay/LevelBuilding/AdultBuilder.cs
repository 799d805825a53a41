using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Makes each adult of the level from its template through the level's container, standing at its first
/// waypoint with the file's movement, senses and patrol, and switches it on: it starts patrolling as soon
/// as the level does. The level's own adult tuning is bound in the level's container for them; its
/// <see cref="AdultConfig.Difficulty"/> scales every adult's walking speed and sight distance.
/// </summary>
public static class AdultBuilder
{
    /// <summary>How close (metres, on the floor) a waypoint must be to a repair spot to count as standing on it.</summary>
    public const float RepairSpotTolerance = 0.01f;

    // The Ghost surface covers the whole house; on it an adult would walk through walls.
    private static readonly int s_walkableMask = NavMeshAreas.GetNavMeshLayers([NavMeshAreas.WALKABLE]);

    public static IReadOnlyList<BuiltAdult> Build(BuildContext context, IReadOnlyList<BuiltAdult> markers, IReadOnlyList<BuiltMischeaf> mischeafObjects)
    {
        var container = context.Container;
        var config = LevelAdultConfig.Create(container.Resolve<AdultConfig>(), context.Level.AdultSettings);
        container.BindInstance(config);
        var repairSpots = mischeafObjects.SelectMany(built => built.RepairPoints).ToList();
        return markers.Select(marker => marker with { Adult = BuildOne(context, marker, repairSpots, config.Difficulty) }).ToList();
    }

    private static Adult BuildOne(BuildContext context, BuiltAdult marker, IReadOnlyList<MischeafPoint> repairSpots, float difficulty)
    {
        var description = marker.Description;
        var root = context.Container.InstantiatePrefab(AdultTemplate.Create(description.Color), marker.Root.Transform);
        root.Transform.Position = marker.Waypoints[0].Position;
        var adult = root.GetComponent<Adult>()!;
        adult.Controller.Points = description.Points
            .Select((point, index) => Point(point, StandAt(marker.Waypoints[index], repairSpots)))
            .ToList();

        var agent = adult.Agent;
        agent.Speed = description.Speed * difficulty;
        agent.AngularSpeed = description.AngularSpeed;
        agent.Acceleration = description.Acceleration;
        agent.AreaMask = s_walkableMask;

        var watch = adult.Watch;
        watch.DetectRaycastDistance = description.DetectRaycastDistance * difficulty;
        watch.DetectRaycastAngle = description.DetectRaycastAngle;
        watch.UpCastOffset = description.UpCastOffset;
        watch.DefaultLightColor = description.DefaultLightColor;
        watch.WarningLightColor = description.WarningLightColor;
        watch.DetectLightColor = description.DetectLightColor;
        adult.Hearing.GetComponent<SphereCollider>()!.Radius = description.HearingRadius;

        root.SetActive(true);
        return adult;
    }

    /// <summary>A waypoint on a repair spot is a stay at that spot: the patrol faces the object and plays the spot's clip there.</summary>
    private static Transform StandAt(Transform marker, IReadOnlyList<MischeafPoint> repairSpots)
    {
        var spot = repairSpots.FirstOrDefault(point => Flat(point.Transform.Position - marker.Position).Length() <= RepairSpotTolerance);
        return spot?.Transform ?? marker;
    }

    private static AdultController.PointInfo Point(WaypointDescription point, Transform standAt) => new()
    {
        Point = standAt,
        WaitDuration = point.WaitDuration,
        StartRotationDuration = point.StartRotationDuration,
        RotationRangeOy = point.RotationRangeOy,
        RotationDuration = point.RotationDuration,
        RotationEase = point.RotationEase,
    };

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
