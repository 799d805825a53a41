using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Marks each safe zone with a pale green film on the floor and a trigger box the baby stands in.</summary>
public static class SafeZoneBuilder
{
    /// <summary>Above the rugs (0.02 m), so the film shows on a rug too.</summary>
    public const float MarkerHeight = 0.03f;

    public const float TriggerHeight = 1.5f;

    public static readonly Color MarkerColor = Color.FromBytes(0x81, 0xC7, 0x84, 0x66);

    public static IReadOnlyList<BuiltSafeZone> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Safe Zones");
        var zones = new List<BuiltSafeZone>();
        foreach (var zone in context.Level.SafeZones)
        {
            var root = context.Group(group.Transform, zone.Id, zone.Position);
            context.Piece(root.Transform, "Marker", Mesh.Plane(zone.Size.X, zone.Size.Y), MarkerColor, new Vector3(0f, MarkerHeight, 0f));
            var trigger = root.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(zone.Size.X, TriggerHeight, zone.Size.Y);
            trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);
            trigger.IsTrigger = true;
            zones.Add(new BuiltSafeZone(zone, root, trigger));
        }

        return zones;
    }
}
