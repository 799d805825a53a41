using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Marks each safe zone with a pale green film on the floor, a trigger box the baby stands in and its
/// <see cref="SafeZone"/>, which fades the film while the baby is inside.
/// </summary>
public static class SafeZoneBuilder
{
    /// <summary>Above the rugs (0.02 m), so the film shows on a rug too.</summary>
    public const float MarkerHeight = 0.03f;

    public const float TriggerHeight = 1.5f;

    /// <summary>Blended, so the zone can fade its film; the zone shows it at full alpha while the baby is out.</summary>
    public static readonly Color MarkerColor = Color.FromBytes(0xC5, 0xE1, 0xA5, 0x99);

    public static IReadOnlyList<BuiltSafeZone> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Safe Zones");
        var zones = new List<BuiltSafeZone>();
        foreach (var zone in context.Level.SafeZones)
        {
            var root = context.Group(group.Transform, zone.Id, zone.Position);
            root.Tag = SafeZone.Tag;
            var marker = context.Piece(root.Transform, "Marker", Mesh.Plane(zone.Size.X, zone.Size.Y), MarkerColor, new Vector3(0f, MarkerHeight, 0f));
            var trigger = root.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(zone.Size.X, TriggerHeight, zone.Size.Y);
            trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);
            trigger.IsTrigger = true;
            var safeZone = root.AddComponent<SafeZone>();
            safeZone.HintRenderer = marker.GetComponent<MeshRenderer>()!;
            zones.Add(new BuiltSafeZone(zone, root, trigger, safeZone));
        }

        return zones;
    }
}
