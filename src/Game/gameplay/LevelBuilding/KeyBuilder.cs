/*
 * Turns the level's key descriptions into scene objects, one per key in the level's order, all
 * under a "Keys" group. Build makes the visible parts and the pick-up trigger, then hands them to
 * AddKey, which adds the sparkle and the gameplay component and wires them together. LevelBuilder
 * runs this while the level's root is still inactive, so the wiring is finished before a key takes
 * part in the world.
 */
using TinyHavoc.Game.Gameplay.Common;
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Lays each key on the floor: a big toy key in its colour hovering over a pick-up trigger, with its
/// <see cref="MischeafKey"/> added through the level's container, an outline and a sparkle.
/// </summary>
public static class KeyBuilder
{
    public const float TriggerRadius = 0.45f;

    private static readonly Color SparkleColor = Color.FromBytes(0xFF, 0xF5, 0x9D);

    public static IReadOnlyList<BuiltKey> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Keys");
        var keys = new List<BuiltKey>();
        foreach (var key in context.Level.Keys)
        {
            var root = context.Group(group.Transform, key.Id, key.Position);
            root.Layer = GameLayers.Mischief;
            var mesh = context.Group(root.Transform, "Mesh", new Vector3(0f, 0.3f, 0f));
            // The quarter turn about X stands the disc on edge. It spans x -0.23 to -0.05 and the
            // shaft starts at -0.08, so the two overlap by 0.03 and leave no gap.
            context.Piece(mesh.Transform, "Bow", Mesh.Cylinder(0.09f, 0.04f), key.Color, new Vector3(-0.14f, 0f, 0f), Rotation.Euler(90f, 0f, 0f));
            context.Piece(mesh.Transform, "Shaft", Mesh.RoundedBox(new Vector3(0.24f, 0.04f, 0.04f), 0.015f), key.Color, new Vector3(0.04f, 0f, 0f));
            // Ends flush with the shaft at x 0.16; its top at y -0.01 reaches 0.01 into the shaft,
            // whose underside is at -0.02.
            context.Piece(mesh.Transform, "Bit", Mesh.RoundedBox(new Vector3(0.06f, 0.08f, 0.04f), 0.015f), key.Color, new Vector3(0.13f, -0.05f, 0f));
            var trigger = BuildContext.PickupTrigger(root, TriggerRadius);
            keys.Add(new BuiltKey(key, root, mesh, trigger, AddKey(context, root, mesh, trigger, key)));
        }

        return keys;
    }

    private static MischeafKey AddKey(BuildContext context, GameObject root, GameObject mesh, SphereCollider trigger, KeyDescription description)
    {
        // Parented to the root, not the mesh, so it starts at the mesh's height but does not
        // follow if the mesh moves.
        var sparkle = context.Group(root.Transform, "Sparkle", mesh.Transform.LocalPosition).AddComponent<ParticleEffect>();
        sparkle.PlayOnAwake = false;
        sparkle.EmissionRate = 4f;
        sparkle.Lifetime = 0.8f;
        sparkle.StartSpeed = 0.4f;
        sparkle.StartSize = 0.05f;
        sparkle.StartColor = SparkleColor;
        sparkle.ConeAngle = 60f;
        sparkle.ShapeRadius = 0.15f;

        var key = context.Container.InstantiateComponent<MischeafKey>(root);
        key.MischeafType = description.MischeafType;
        key.Collider = trigger;
        key.Animation = root.AddComponent<Animator>();
        key.ParticleSystem = sparkle;
        key.Outlinable = root.AddComponent<Outline>();
        key.Mesh = mesh.Transform;
        return key;
    }
}
