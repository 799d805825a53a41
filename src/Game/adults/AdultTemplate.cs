/*
 * Builds an adult's object tree in code and wraps that recipe in a template. Create makes the
 * animator controller, sounds and materials once, and the template's callback hands them to Build,
 * so adults from one template share them. Build switches the root off, hangs six posed joints
 * under the body, then adds the animator, agent, controller and finally the Adult that ties them
 * together with its senses. The order of the joints is a contract with AdultPose, which finds them
 * by child index. Sounds, senses and the board hang from the root, so they follow the agent but
 * not the body's poses.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The adult built of round primitives: torso, head with a nose and hair, arms with hands and legs with shoes under
/// the body (which carries the animator),
/// the agent, the footsteps loop, the surprised exclamation, the vision (a spot light at eye height looking
/// ahead), the hearing volume and the board above its head. The root is built inactive so that the builder
/// can give it its waypoints before it wakes; activating it starts the patrol.
/// </summary>
public static class AdultTemplate
{
    public const string Name = "Adult";
    public const string MeshName = "Mesh";

    /// <summary>Metres above the feet of the vision cone's light.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Radius of the hearing volume, metres.</summary>
    public const float HearingRadius = 0.5f;

    /// <summary>
    /// Skin, trousers, shoes and hair look the same on all adults; the clothes colour comes from
    /// the caller of Create.
    /// </summary>
    private static readonly Color s_skinColor = new(0.95f, 0.78f, 0.65f);
    private static readonly Color s_trousersColor = new(0.25f, 0.3f, 0.45f);
    private static readonly Color s_shoeColor = new(0.22f, 0.16f, 0.13f);
    private static readonly Color s_hairColor = new(0.35f, 0.24f, 0.16f);

    /// <summary>
    /// Each call makes its own set of materials, so two templates can differ in clothes colour,
    /// while recolouring a material at run time changes every adult built from that template.
    /// </summary>
    public static Template Create(Color clothesColor)
    {
        var controller = AdultAnimatorController.Create();
        var footsteps = SoundSynthesizer.Footsteps();
        var surprised = SoundSynthesizer.AdultSurprised();
        var skin = new Material(Shader.Standard, "AdultSkin") { Color = s_skinColor };
        var clothes = new Material(Shader.Standard, "AdultClothes") { Color = clothesColor };
        var trousers = new Material(Shader.Standard, "AdultTrousers") { Color = s_trousersColor };
        var shoes = new Material(Shader.Standard, "AdultShoes") { Color = s_shoeColor };
        var hair = new Material(Shader.Standard, "AdultHair") { Color = s_hairColor };
        return new Template(Name, root => Build(root, controller, footsteps, surprised, new Look(skin, clothes, trousers, shoes, hair)));
    }

    private static void Build(GameObject root, AnimatorController animatorController, AudioClip footsteps, AudioClip surprised, Look look)
    {
        // Must come first: Adult.OnEnable uses the controller and both senses, which are assigned
        // below only after the component is added.
        root.SetActive(false);
        root.Layer = GameLayers.Adult;
        var mesh = root.World.CreateObject(MeshName, root.Transform);
        // The six Part calls must run in the order of the AdultBodyParts indices (torso 0, head 1,
        // arms 2 and 3, legs 4 and 5), with no other child of the body before them, or poses move
        // the wrong limb.
        Part(mesh.Transform, "Torso", Mesh.Capsule(0.22f, 0.75f), look.Clothes, AdultBodyParts.TorsoRest, Vector3.Zero);
        var head = Part(mesh.Transform, "Head", Mesh.Sphere(0.16f), look.Skin, AdultBodyParts.HeadRest, Vector3.Zero);
        // Slightly larger than the head but flattened and moved back: its front reaches 0.165 -
        // 0.025 = 0.14 m against the head's 0.16 m, so the face stays uncovered.
        Shape(head, "Hair", Mesh.Sphere(0.165f), look.Hair, new Vector3(0f, 0.04f, -0.025f), new Vector3(1f, 0.8f, 1f));
        Shape(head, "Nose", Mesh.Sphere(0.035f), look.Skin, new Vector3(0f, -0.01f, 0.155f), Vector3.One);
        Shape(head, "Neck", Mesh.Cylinder(0.07f, 0.12f), look.Skin, new Vector3(0f, -0.17f, 0f), Vector3.One);
        // Half the arm's length below the shoulder, which puts the capsule's upper end at the
        // joint it swings about.
        var hang = new Vector3(0f, -AdultBodyParts.ArmLength * 0.5f, 0f);
        var hand = new Vector3(0f, -AdultBodyParts.ArmLength + 0.02f, 0f);
        foreach (var (name, rest) in new[] { ("LeftArm", AdultBodyParts.LeftArmRest), ("RightArm", AdultBodyParts.RightArmRest) })
        {
            var arm = Part(mesh.Transform, name, Mesh.Capsule(0.065f, AdultBodyParts.ArmLength), look.Clothes, rest, hang);
            Shape(arm, name + "Hand", Mesh.Sphere(0.065f), look.Skin, hand, new Vector3(0.9f, 1.1f, 0.9f));
        }

        var legHang = new Vector3(0f, -AdultBodyParts.LegLength * 0.5f, 0f);
        // The sole meets the ground: hip 0.7 - 0.655 to the shoe's centre - 0.045 half height = 0.
        // The 0.05 pushes the toes forward.
        var shoe = new Vector3(0f, -AdultBodyParts.LegLength + 0.045f, 0.05f);
        foreach (var (name, rest) in new[] { ("LeftLeg", AdultBodyParts.LeftLegRest), ("RightLeg", AdultBodyParts.RightLegRest) })
        {
            // The capsule is 0.04 m shorter than the leg and raised by half of that, so its top
            // stays at the hip and the gap is left at the shoe.
            var leg = Part(mesh.Transform, name, Mesh.Capsule(0.085f, AdultBodyParts.LegLength - 0.04f), look.Trousers, rest, legHang + new Vector3(0f, 0.02f, 0f));
            Shape(leg, name + "Shoe", Mesh.RoundedBox(new Vector3(0.15f, 0.09f, 0.27f), 0.045f), look.Shoes, shoe, Vector3.One);
        }

        // Sits on the body, not the root, because poses look up the joints among the children of
        // the transform they are given.
        var animator = mesh.AddComponent<Animator>();
        animator.RuntimeAnimatorController = animatorController;

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 1.8f;

        var adultController = root.AddComponent<AdultController>();
        adultController.NavMeshAgent = agent;
        adultController.Animator = animator;
        // Loops from the start; AdultController.Tick makes it heard by raising the volume with
        // walking speed.
        adultController.FootStepsSource = Sound(root, "Footsteps", footsteps, true);
        adultController.AdultView = AdultViewTemplate.Build(root.Transform);

        var adult = root.AddComponent<Adult>();
        adult.Controller = adultController;
        adult.Watch = Vision(root);
        adult.Hearing = Hearing(root);
        adult.MeshTransform = mesh.Transform;
        adult.AdultSurprisedSource = Sound(root, "Surprised", surprised, false);
    }

    private static WatchTrigger Vision(GameObject root)
    {
        var vision = root.World.CreateObject("Vision", root.Transform);
        vision.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var light = vision.AddComponent<Light>();
        light.Type = LightType.Spot;
        var watch = vision.AddComponent<WatchTrigger>();
        watch.Light = light;
        // The colour is read from the trigger, so the light can be tinted only once that component
        // exists.
        light.Color = watch.DefaultLightColor;
        return watch;
    }

    private static HearingTrigger Hearing(GameObject root)
    {
        // Left at the root's origin, so the sphere is centred at the feet; as a trigger it detects
        // overlaps without blocking movement.
        var hearing = root.World.CreateObject("Hearing", root.Transform);
        hearing.Layer = GameLayers.Adult;
        var volume = hearing.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = HearingRadius;
        return hearing.AddComponent<HearingTrigger>();
    }

    private static AudioSource Sound(GameObject root, string name, AudioClip clip, bool loop)
    {
        var holder = root.World.CreateObject(name, root.Transform);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = loop;
        return source;
    }

    /// <summary>A part hangs from its joint: the joint is the posed child, the shape sits <paramref name="offset"/> from it.</summary>
    private static Transform Part(Transform parent, string name, Mesh shape, Material material, Vector3 joint, Vector3 offset)
    {
        // Poses overwrite the joint's position and rotation, so the offset lives on the child
        // shape, where it survives them.
        var part = parent.GameObject.World.CreateObject(name, parent);
        part.Transform.LocalPosition = joint;
        Shape(part.Transform, name + "Shape", shape, material, offset, Vector3.One);
        return part.Transform;
    }

    /// <summary>A drawn shape under <paramref name="parent"/>, which moves with it.</summary>
    private static void Shape(Transform parent, string name, Mesh shape, Material material, Vector3 position, Vector3 scale)
    {
        var body = parent.GameObject.World.CreateObject(name, parent);
        body.Transform.LocalPosition = position;
        body.Transform.LocalScale = scale;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = material;
    }

    private readonly record struct Look(Material Skin, Material Clothes, Material Trousers, Material Shoes, Material Hair);
}
