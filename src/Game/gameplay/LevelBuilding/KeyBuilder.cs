using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Lays each key on the floor: a big toy key in its colour hovering over a pick-up trigger.</summary>
public static class KeyBuilder
{
    public const float TriggerRadius = 0.45f;

    public static IReadOnlyList<BuiltKey> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Keys");
        var keys = new List<BuiltKey>();
        foreach (var key in context.Level.Keys)
        {
            var root = context.Group(group.Transform, key.Id, key.Position);
            root.Layer = GameLayers.Mischief;
            var mesh = context.Group(root.Transform, "Mesh", new Vector3(0f, 0.3f, 0f));
            context.Piece(mesh.Transform, "Bow", Mesh.Cylinder(0.09f, 0.04f), key.Color, new Vector3(-0.14f, 0f, 0f), Rotation.Euler(90f, 0f, 0f));
            context.Piece(mesh.Transform, "Shaft", Mesh.Box(new Vector3(0.24f, 0.04f, 0.04f)), key.Color, new Vector3(0.04f, 0f, 0f));
            context.Piece(mesh.Transform, "Bit", Mesh.Box(new Vector3(0.06f, 0.08f, 0.04f)), key.Color, new Vector3(0.13f, -0.05f, 0f));
            var trigger = root.AddComponent<SphereCollider>();
            trigger.Radius = TriggerRadius;
            trigger.Center = new Vector3(0f, TriggerRadius, 0f);
            trigger.IsTrigger = true;
            keys.Add(new BuiltKey(key, root, mesh, trigger));
        }

        return keys;
    }
}
