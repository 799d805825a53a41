using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The skins built of primitives: a body and a head with two eyes (the skin renderers), two arms ending in round hands, with the
/// key holder on the right one and the toy holder on the left, two soft feet, horns and a tail shown in the devil
/// state, and tears. The default
/// skin is <see cref="Create()"/>; the shop's skins (<see cref="BabySkins"/>) give their own look. Copies share
/// the controllers.
/// </summary>
public static class BabySkinTemplate
{
    public const string Name = "BabySkin";

    private static readonly Color s_skinColor = new(1f, 0.82f, 0.7f);
    private static readonly Color s_romperColor = new(0.45f, 0.7f, 1f);
    private static readonly Color s_devilColor = new(0.75f, 0.05f, 0.05f);
    private static readonly Color s_tearColor = new(0.55f, 0.8f, 1f, 0.9f);
    private static readonly Color s_eyeColor = new(0.12f, 0.09f, 0.1f);

    /// <summary>The look of the default skin.</summary>
    public static BabySkinLook DefaultLook { get; } = new(Name, Mesh.Capsule(0.3f, 0.64f), Mesh.Sphere(0.22f), s_skinColor, s_romperColor, s_devilColor, null);

    private static readonly Mesh s_hand = Mesh.Sphere(0.075f);
    private static readonly Mesh s_eye = Mesh.Sphere(0.028f);
    private static readonly Mesh s_foot = Mesh.RoundedBox(new Vector3(0.14f, 0.09f, 0.2f), 0.045f);

    public static Template Create() => Create(DefaultLook);

    /// <summary>A skin of <paramref name="look"/>; <paramref name="toy"/>, when given, is built into its toy hand, so every copy carries it.</summary>
    public static Template Create(BabySkinLook look, Template? toy = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var gameplay = BabyAnimatorControllers.CreateGameplay();
        var idleUI = BabyAnimatorControllers.CreateIdleUI();
        var skin = new Material(Shader.Standard, "BabySkin") { Color = look.Skin };
        var romper = new Material(Shader.Standard, "BabyRomper") { Color = look.Romper };
        var devil = new Material(Shader.Standard, "BabyDevil") { Color = look.Devil };
        var eyes = new Material(Shader.Standard, "BabyEyes") { Color = s_eyeColor };
        devil.SetColor(Material.EmissionColorProperty, new Color(0.3f, 0f, 0f));
        return new Template(look.Name, root =>
        {
            var toyHand = Build(root, look, gameplay, idleUI, new Paints(skin, romper, devil, eyes));
            if (toy != null)
            {
                root.World.Instantiate(toy, toyHand);
            }
        });
    }

    private static Transform Build(GameObject root, BabySkinLook look, AnimatorController gameplay, AnimatorController idleUI, Paints paints)
    {
        var (skin, romper, devil, eyes) = paints;
        var body = Part(root.Transform, "Body", look.Body, romper, BabySkinParts.BodyRest);
        var head = Part(root.Transform, "Head", look.Head, skin, BabySkinParts.HeadRest);
        var leftArm = Part(root.Transform, "LeftArm", Mesh.Capsule(0.06f, 0.3f), skin, BabySkinParts.LeftArmRest);
        var rightArm = Part(root.Transform, "RightArm", Mesh.Capsule(0.06f, 0.3f), skin, BabySkinParts.RightArmRest);
        var tail = Part(root.Transform, "Tail", Mesh.Cylinder(0.03f, 0.3f), devil, BabySkinParts.TailRest);
        tail.Transform.LocalRotation = Rotation.Euler(-30f, 0f, 0f);
        Part(root.Transform, "LeftFoot", s_foot, skin, BabySkinParts.LeftFootRest);
        Part(root.Transform, "RightFoot", s_foot, skin, BabySkinParts.RightFootRest);
        Part(leftArm.Transform, "LeftFist", s_hand, skin, BabySkinParts.FistOnArm);
        Part(rightArm.Transform, "RightFist", s_hand, skin, BabySkinParts.FistOnArm);

        // The eyes sit just inside a round head's front, so that they bulge out of it a little.
        var front = look.Head.Size.Z * 0.5f;
        var eyeZ = MathF.Sqrt(MathF.Max(0f, front * front - 0.08f * 0.08f - 0.03f * 0.03f)) - 0.012f;
        Part(head.Transform, "LeftEyeDot", s_eye, eyes, new Vector3(-0.08f, 0.03f, eyeZ));
        Part(head.Transform, "RightEyeDot", s_eye, eyes, new Vector3(0.08f, 0.03f, eyeZ));

        var horns = root.World.CreateObject("Horns", head.Transform);
        Part(horns.Transform, "LeftHorn", Mesh.Cone(0.05f, 0.14f), devil, new Vector3(-0.1f, 0.18f, 0f));
        Part(horns.Transform, "RightHorn", Mesh.Cone(0.05f, 0.14f), devil, new Vector3(0.1f, 0.18f, 0f));

        var hand = root.World.CreateObject("Hand", rightArm.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, -0.18f, 0.05f);

        // The hand holds a key: room for it now, so that the first pick-up in play allocates nothing.
        hand.Transform.EnsureChildCapacity(1);
        var toyHand = root.World.CreateObject(BabySkinParts.ToyHandName, leftArm.Transform);
        toyHand.Transform.LocalPosition = new Vector3(0f, -0.18f, 0.05f);
        look.Dress?.Invoke(head.Transform, body.Transform);

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = gameplay;
        var info = root.AddComponent<BabyPrefabInfo>();
        info.Animator = animator;
        info.IdleUIAnimator = idleUI;
        info.SkinRenderers = [body.GetComponent<MeshRenderer>()!, head.GetComponent<MeshRenderer>()!];
        info.DevilObjects = [horns, tail];
        info.TearsFXParticleSystem = Tears(head.Transform);
        info.HandTransform = hand.Transform;
        return toyHand.Transform;
    }

    /// <summary>A drawn primitive under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    internal static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = parent.GameObject.World.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    private readonly record struct Paints(Material Skin, Material Romper, Material Devil, Material Eyes);

    private static ParticleEffect Tears(Transform head)
    {
        var tears = head.GameObject.World.CreateObject("Tears", head);
        tears.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.2f);
        var effect = tears.AddComponent<ParticleEffect>();
        // Tears stay off until BabyPrefabInfo.SwitchToCryState clears and plays them.
        effect.PlayOnAwake = false;
        effect.Loop = true;
        effect.EmissionRate = 12f;
        effect.Lifetime = 0.8f;
        effect.StartSpeed = 0.8f;
        effect.StartSize = 0.04f;
        effect.StartColor = s_tearColor;
        effect.GravityModifier = 1f;
        effect.ConeAngle = 35f;
        // At 12 particles a second living 0.8 seconds each, about 10 are alive at once, so steady
        // crying stays well under this cap.
        effect.MaxParticles = 32;
        return effect;
    }
}
