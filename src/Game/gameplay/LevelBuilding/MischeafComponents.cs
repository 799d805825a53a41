using TinyHavoc.Game.Gameplay.Common;
using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Gives a built object of mischief its gameplay component (a TV or a thrower by its settings) through the
/// level's container, with everything the component acts on: the trigger volume the baby walks into, the
/// outline, the break particles, the breaking and breaking-finished sounds, the noise sphere, the active
/// group, the floating view and the repair points, and the settings of the file. The model's drawn parts are
/// gathered under a "Look" group, which the object's <see cref="MischeafSquash"/> wobbles and pops on its own,
/// away from the model's solid body.
/// </summary>
public static class MischeafComponents
{
    /// <summary>How far round its model the baby may stand to break an object, metres.</summary>
    public const float Reach = 0.45f;

    /// <summary>Particles of the break burst: a good handful, so the break reads even in a corner of the screen.</summary>
    public const int BurstCount = 26;

    /// <summary>The ring under an object the baby may break, pale so it marks without hiding the floor.</summary>
    public static readonly Color RingColor = Color.FromBytes(0xFF, 0xE0, 0x66, 0x80);

    private const float RingHeight = 0.035f;
    private const float RingThickness = 0.01f;

    public static MischeafObject Attach(BuildContext context, BuiltMischeaf item, float floorY)
    {
        var description = item.Description;
        var root = item.Root;
        var bounds = ModelBounds(item);
        var target = AddComponent(context, item, bounds);
        target.Type = description.MischeafType;
        target.InteractDuration = description.InteractDuration;
        target.AdultFixDuration = description.AdultFixDuration;
        target.AdultDetectRadius = description.AdultDetectRadius;
        target.AdultDistressDuration = description.AdultDistressDuration;
        target.AdultDetectWaveSpeed = description.AdultDetectWaveSpeed;
        target.UseMischeafKey = description.UseMischeafKey;

        AddVolume(root, bounds, floorY);
        var outline = root.AddComponent<Outline>();
        outline.Enabled = false;
        target.Outlinable = outline;
        target.MischiefStates = item.States;
        target.BreakParticle = AddParticles(context, root, description.Color, bounds);
        target.BreakingObjectSource = AddSource(context, root, "Breaking Sound", context.Sounds.LoopOf(description.MischeafType), loop: true);
        target.BreakingObjectFinishSource = AddSource(context, root, "Broken Sound", context.Sounds.Finish, loop: false);
        target.BreakingDetectSphereCollider = AddNoiseSphere(context, root);
        AddRing(context, item.ActiveGroup, bounds);
        item.ActiveGroup.SetActive(false);
        target.ActiveGroupTransform = item.ActiveGroup.Transform;
        target.View = MischeafViewBuilder.Build(context, root, bounds.Max.Y);
        target.MischeafPoints = item.RepairPoints.ToArray();
        AddSquash(context, item, target, bounds);
        return target;
    }

    private static void AddSquash(BuildContext context, BuiltMischeaf item, MischeafObject target, Bounds bounds)
    {
        var squash = context.Container.InstantiateComponent<MischeafSquash>(item.Root);
        squash.Target = target;
        squash.Look = GatherLook(context, item.Model);
        var holder = context.Group(item.Root.Transform, "Break Burst", bounds.Center with { Y = bounds.Max.Y * 0.8f });
        var burst = ParticleBursts.Configure(holder.AddComponent<ParticleEffect>(), BurstCount, item.Description.Color, 2.6f, 0.11f, 60f);
        burst.SecondStartColor = SecondColour(item.Model, item.Description.Color);
        burst.GravityModifier = 0.8f;
        burst.Lifetime = 0.7f;
        burst.EndSizeMultiplier = 0.3f;
        burst.ShapeRadius = MathF.Min(bounds.Size.X, bounds.Size.Z) * 0.3f;
        squash.Burst = burst;
    }

    /// <summary>Moves every child of the model, as it stands, under a new "Look" group at the model's origin, and returns the group.</summary>
    private static Transform GatherLook(BuildContext context, GameObject model)
    {
        var look = context.Group(model.Transform, "Look");
        look.Layer = model.Layer;
        // The new group is the last child: move the others ahead of it, keeping their order.
        while (model.Transform.GetChild(0) != look.Transform)
        {
            model.Transform.GetChild(0).SetParent(look.Transform, true);
        }

        return look.Transform;
    }

    /// <summary>The colour of the model's parts that differs most from <paramref name="main"/>, so the burst shows both.</summary>
    private static Color SecondColour(GameObject model, Color main)
    {
        var second = main;
        var farthest = 0f;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SharedMaterial is not { } material)
            {
                continue;
            }

            var colour = material.Color;
            var distance = MathF.Abs(colour.R - main.R) + MathF.Abs(colour.G - main.G) + MathF.Abs(colour.B - main.B);
            if (distance > farthest)
            {
                (second, farthest) = (colour.WithAlpha(main.A), distance);
            }
        }

        return second;
    }

    private static MischeafObject AddComponent(BuildContext context, BuiltMischeaf item, Bounds bounds)
    {
        var description = item.Description;
        if (description.Tv is { } tv)
        {
            var screen = item.Parts.GetValueOrDefault("screen")?.GetComponent<MeshRenderer>()
                ?? throw new LevelBuildException(context.FileName, $"[object {description.Id}]", $"the {description.MischeafType} model has no screen to show its colours on");
            var set = context.Container.InstantiateComponent<TVMischeafObject>(item.Root);
            set.ScreenSprite = screen;
            set.Colors = tv.Colors.ToArray();
            set.ChangeDuration = tv.ChangeDuration;
            return set;
        }

        if (description.Throw is { } settings)
        {
            var thrower = context.Container.InstantiateComponent<ThrowMischeafObject>(item.Root);
            ThrowPieces.Wire(context, thrower, settings, bounds.Center with { Y = bounds.Max.Y });
            return thrower;
        }

        return context.Container.InstantiateComponent<MischeafObject>(item.Root);
    }

    /// <summary>The box round the model's visible parts as built (the broken look hidden), in the root's space.</summary>
    private static Bounds ModelBounds(BuiltMischeaf item)
    {
        var toRoot = item.Root.Transform.WorldToLocal;
        Bounds? bounds = null;
        foreach (var renderer in item.Model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var box = mesh.Bounds;
            var toLocal = renderer.Transform.LocalToWorld * toRoot;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = box.Center + (box.Size * 0.5f * new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f));
                var local = Vector3.Transform(point, toLocal);
                bounds = bounds?.Encapsulate(local) ?? new Bounds(local, Vector3.Zero);
            }
        }

        return bounds ?? new Bounds(new Vector3(0f, 0.5f, 0f), Vector3.One);
    }

    /// <summary>Reaches down to the floor, so the baby on the floor reaches an object standing on furniture.</summary>
    private static void AddVolume(GameObject root, Bounds bounds, float floorY)
    {
        var min = new Vector3(bounds.Min.X - Reach, floorY, bounds.Min.Z - Reach);
        var max = new Vector3(bounds.Max.X + Reach, bounds.Max.Y, bounds.Max.Z + Reach);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = (min + max) * 0.5f;
        volume.Size = max - min;
    }

    private static void AddRing(BuildContext context, GameObject group, Bounds bounds)
    {
        var radius = MathF.Max(bounds.Size.X, bounds.Size.Z) * 0.5f + Reach * 0.5f;
        var center = bounds.Center with { Y = RingHeight };
        context.Piece(group.Transform, "Ring", Mesh.Cylinder(radius, RingThickness), RingColor, center);
    }

    private static ParticleEffect AddParticles(BuildContext context, GameObject root, Color color, Bounds bounds)
    {
        var holder = context.Group(root.Transform, "Break Particles", bounds.Center with { Y = bounds.Max.Y });
        var particles = holder.AddComponent<ParticleEffect>();
        particles.PlayOnAwake = false;
        particles.EmissionRate = 14f;
        particles.Lifetime = 0.7f;
        particles.StartSpeed = 2.2f;
        particles.StartSize = 0.09f;
        particles.StartColor = color;
        particles.GravityModifier = 0.6f;
        particles.ConeAngle = 35f;
        particles.ShapeRadius = MathF.Min(bounds.Size.X, bounds.Size.Z) * 0.3f;
        return particles;
    }

    private static AudioSource AddSource(BuildContext context, GameObject root, string name, AudioClip clip, bool loop)
    {
        var source = context.Group(root.Transform, name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>Off until the object breaks; its radius is set when the level sets the object up.</summary>
    private static SphereCollider AddNoiseSphere(BuildContext context, GameObject root)
    {
        var noise = context.Group(root.Transform, "Noise");
        noise.Layer = GameLayers.Mischief;
        var sphere = noise.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        noise.Transform.LocalScale = Vector3.Zero;
        noise.SetActive(false);
        return sphere;
    }
}
