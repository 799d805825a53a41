/*
 * Turns a clothes colour into a template whose callback assembles the object tree of one adult.
 * Create makes the animator controller, sounds and materials once and the callback captures them,
 * so adults of one template share them, while Build makes new objects, meshes and components for
 * each adult. Build works from the inside out: body and animator, agent, then AdultController,
 * which receives them, and last Adult, which receives that controller with the vision, hearing and
 * surprised sound.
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
/// The adult built of primitives: torso, head, arms and legs under the body (which carries the animator),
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

    private static readonly Color s_skinColor = new(0.95f, 0.78f, 0.65f);
    private static readonly Color s_trousersColor = new(0.25f, 0.3f, 0.45f);

    /// <summary>
    /// Every call makes its own set of shared assets, so one template per clothes colour is enough
    /// for any number of adults. Changing a material later affects all adults built from that
    /// template.
    /// </summary>
    public static Template Create(Color clothesColor)
    {
        var controller = AdultAnimatorController.Create();
        var footsteps = SoundSynthesizer.Footsteps();
        var surprised = SoundSynthesizer.AdultSurprised();
        var skin = new Material(Shader.Standard, "AdultSkin") { Color = s_skinColor };
        var clothes = new Material(Shader.Standard, "AdultClothes") { Color = clothesColor };
        var trousers = new Material(Shader.Standard, "AdultTrousers") { Color = s_trousersColor };
        return new Template(Name, root => Build(root, controller, footsteps, surprised, skin, clothes, trousers));
    }

    private static void Build(GameObject root, AnimatorController animatorController, AudioClip footsteps, AudioClip surprised, Material skin, Material clothes, Material trousers)
    {
        // Comes before the first AddComponent, so that components do not wake while the references
        // assigned below are still null.
        root.SetActive(false);
        root.Layer = GameLayers.Adult;
        var mesh = root.World.CreateObject(MeshName, root.Transform);
        // The order of the six Part calls is a contract with AdultBodyParts: Torso must be child 0
        // and RightLeg child 5, because AdultPose fetches parts by index. Inserting or swapping a
        // child here makes the poses move the wrong part.
        Part(mesh.Transform, "Torso", Mesh.Capsule(0.22f, 0.75f), clothes, AdultBodyParts.TorsoRest, Vector3.Zero);
        Part(mesh.Transform, "Head", Mesh.Sphere(0.16f), skin, AdultBodyParts.HeadRest, Vector3.Zero);
        // Half the arm length down: 0.6 * 0.5 = 0.3 m, so the shape is placed at height 1.4 - 0.3
        // = 1.1 while its pivot stays at the shoulder.
        var hang = new Vector3(0f, -AdultBodyParts.ArmLength * 0.5f, 0f);
        Part(mesh.Transform, "LeftArm", Mesh.Capsule(0.06f, AdultBodyParts.ArmLength), clothes, AdultBodyParts.LeftArmRest, hang);
        Part(mesh.Transform, "RightArm", Mesh.Capsule(0.06f, AdultBodyParts.ArmLength), clothes, AdultBodyParts.RightArmRest, hang);
        // The same for the legs: 0.7 * 0.5 = 0.35 m, halfway between the hip at 0.7 and the
        // ground.
        var legHang = new Vector3(0f, -AdultBodyParts.LegLength * 0.5f, 0f);
        Part(mesh.Transform, "LeftLeg", Mesh.Capsule(0.08f, AdultBodyParts.LegLength), trousers, AdultBodyParts.LeftLegRest, legHang);
        Part(mesh.Transform, "RightLeg", Mesh.Capsule(0.08f, AdultBodyParts.LegLength), trousers, AdultBodyParts.RightLegRest, legHang);
        // Sits on the mesh object because a pose indexes the direct children of the transform it
        // is given. Child 0 here is the torso, whereas child 0 of the adult's root is the mesh
        // object itself.
        var animator = mesh.AddComponent<Animator>();
        animator.RuntimeAnimatorController = animatorController;

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 1.8f;

        var adultController = root.AddComponent<AdultController>();
        adultController.NavMeshAgent = agent;
        adultController.Animator = animator;
        // Loops from waking on; AdultController.Tick silences it by volume while the adult stands,
        // so nothing has to start or stop it.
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
        // Read from the trigger so that the cone starts in the trigger's own default colour, with
        // no second copy of that value here.
        light.Color = watch.DefaultLightColor;
        return watch;
    }

    private static HearingTrigger Hearing(GameObject root)
    {
        var hearing = root.World.CreateObject("Hearing", root.Transform);
        // Set on this child itself, since the collider is here and not on the root.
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
        // The loop flag also decides the start: footsteps (true) play on waking, the surprised
        // sound (false) waits to be played.
        source.PlayOnAwake = loop;
        return source;
    }

    /// <summary>A part hangs from its joint: the joint is the posed child, the shape sits <paramref name="offset"/> from it.</summary>
    private static void Part(Transform parent, string name, Mesh shape, Material material, Vector3 joint, Vector3 offset)
    {
        var part = parent.GameObject.World.CreateObject(name, parent);
        part.Transform.LocalPosition = joint;
        // The shape gets an object of its own because poses overwrite the joint's local position
        // and rotation each time; an offset stored on the joint would be lost.
        var body = part.World.CreateObject(name + "Shape", part.Transform);
        body.Transform.LocalPosition = offset;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = material;
    }
}
