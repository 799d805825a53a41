/*
 * Assembles the objects behind the baby's bonuses and wires them into a BabyBonuses component on
 * the baby's root. Build makes one group, then the time bar and three bonus objects under it,
 * which all bonuses share or take turns to use. Bonus objects and the bar start switched off;
 * BabyBonuses.Attach later switches on the chosen bonus and hands it the baby, the mesh and the
 * shared timer. Box and ghost views have a switch of their own inside the bonus object, while the
 * speed trail follows its bonus object directly.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// The baby's bonus parts, built of primitives with the baby's template: the holder, the time bar over the
/// head, a cardboard box, a ghost with a hand for a key, a speed trail, and the puffs they play. The puffs
/// stand beside the bonus objects, so that a puff at a bonus's end plays on after its object is switched off.
/// </summary>
public static class BabyBonusesTemplate
{
    /// <summary>
    /// Measured from the group's origin. The ghost's head tops out at 1.05 and the bar's lower edge
    /// is near 1.20, so a taller view needs a higher bar.
    /// </summary>
    public const float TimerHeight = 1.25f;

    /// <summary>Seconds of each bonus's clock: long enough to cross a room, or to sit out an adult's look round.</summary>
    public const float BoxTime = 8f;
    public const float GhostTime = 6f;
    public const float RushTime = 6f;

    /// <summary>
    /// Canvas units, not world units: at the canvas scale of 0.01 the bar is 0.6 wide and 0.1 high.
    /// </summary>
    private static readonly Vector2 s_barSize = new(60f, 10f);
    private static readonly Color s_barBackground = Color.FromBytes(0x26, 0x32, 0x38, 0xCC);
    private static readonly Color s_barFill = Color.FromBytes(0x4F, 0xC3, 0xF7);
    private static readonly Color s_cardboard = Color.FromBytes(0xC8, 0x9B, 0x62);
    private static readonly Color s_tape = Color.FromBytes(0xE8, 0xD5, 0xA8);
    /// <summary>
    /// An alpha below 1 is what makes Part choose the transparent shader for the ghost's body; the
    /// eyes stay opaque.
    /// </summary>
    private static readonly Color s_ghost = new(0.92f, 0.96f, 1f, 0.8f);
    private static readonly Color s_eyes = Color.FromBytes(0x26, 0x32, 0x38);
    private static readonly Color s_smoke = new(0.9f, 0.9f, 0.9f, 0.85f);
    private static readonly Color s_trail = new(1f, 0.85f, 0.3f, 0.9f);

    /// <summary>
    /// The references are set after the component is added, which its OnEnable allows since it
    /// reads none of them. All must be set before a bonus starts: GetBonus returns an unset bonus
    /// as null, and a pickup of that type would then be ignored without an error.
    /// </summary>
    public static BabyBonuses Build(GameObject root, BabyPlayer baby, Transform babyMesh)
    {
        var world = root.World;
        var group = world.CreateObject("Bonuses", root.Transform);
        var holder = root.AddComponent<BabyBonuses>();
        holder.BabyPlayer = baby;
        holder.BabyMesh = babyMesh;
        holder.Timer = TimeBar(group.Transform);
        holder.HideBonus = Box(group.Transform);
        holder.GhostBonus = Ghost(group.Transform);
        holder.RushBonus = Rush(group.Transform);
        return holder;
    }

    private static Timer TimeBar(Transform parent)
    {
        var world = parent.GameObject.World;
        var atlas = SpriteAtlas.Of(world);
        var board = world.CreateObject("Timer", parent);
        board.Transform.LocalPosition = new Vector3(0f, TimerHeight, 0f);
        var canvas = board.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldScale = 0.01f;
        canvas.RectTransform.SizeDelta = s_barSize;
        MischeafViewBuilder.Picture(canvas.RectTransform, atlas.Get(SpriteNames.RoundedRect), s_barBackground);
        var fillRect = RectTransform.Create(world, "Fill", canvas.RectTransform);
        fillRect.StretchToParent();
        // Margins of 2 on each side leave a fill of 56 by 6 inside the 60 by 10 background, which
        // shows as a frame. They follow the stretch because they count from the parent's edges.
        fillRect.OffsetMin = new Vector2(2f, 2f);
        fillRect.OffsetMax = new Vector2(-2f, -2f);
        var fill = MischeafViewBuilder.Picture(fillRect, atlas.Get(SpriteNames.RoundedRect), s_barFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Runs once the background and the fill exist; a picture added below this loop would keep
        // its old layer.
        foreach (var part in board.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            part.GameObject.Layer = GameLayers.Ui3D;
        }

        var timer = board.AddComponent<Timer>();
        timer.FillImage = fill;
        // Switched off last, so the bar stays hidden while no bonus is running.
        board.SetActive(false);
        return timer;
    }

    private static HideBonus Box(Transform parent)
    {
        var bonus = Bonus<HideBonus>(parent, "Box Bonus", BoxTime);
        var box = parent.GameObject.World.CreateObject("Box", bonus.Transform);
        Part(box.Transform, "Carton", Mesh.Box(new Vector3(0.75f, 0.7f, 0.75f)), s_cardboard, new Vector3(0f, 0.35f, 0f));
        Part(box.Transform, "Tape", Mesh.Box(new Vector3(0.12f, 0.02f, 0.77f)), s_tape, new Vector3(0f, 0.71f, 0f));
        // The turn of 25 degrees raises the inner edge to about 0.86 and leaves the outer one near
        // the carton's top at 0.70. The right flap mirrors it, so the lid looks half open.
        Part(box.Transform, "Left Flap", Mesh.Box(new Vector3(0.37f, 0.02f, 0.75f)), ModelShade(s_cardboard), new Vector3(-0.35f, 0.78f, 0f), new Vector3(0f, 0f, 25f));
        Part(box.Transform, "Right Flap", Mesh.Box(new Vector3(0.37f, 0.02f, 0.75f)), ModelShade(s_cardboard), new Vector3(0.35f, 0.78f, 0f), new Vector3(0f, 0f, -25f));
        // Attach switches on only the bonus object, so the box stays hidden until its own view is
        // switched on through CubeView.
        box.SetActive(false);
        bonus.CubeView = box;
        bonus.SmokeFX = Smoke(parent, "Box Puff");
        return bonus;
    }

    private static GhostBonus Ghost(Transform parent)
    {
        var bonus = Bonus<GhostBonus>(parent, "Ghost Bonus", GhostTime);
        var ghost = parent.GameObject.World.CreateObject("Ghost", bonus.Transform);
        Part(ghost.Transform, "Head", Mesh.Sphere(0.3f), s_ghost, new Vector3(0f, 0.75f, 0f));
        // Turned upside down, the cone has its wide end at 0.7, inside the head, and narrows to a
        // point at floor level.
        Part(ghost.Transform, "Sheet", Mesh.Cone(0.34f, 0.7f), s_ghost, new Vector3(0f, 0.35f, 0f), new Vector3(180f, 0f, 0f));
        Part(ghost.Transform, "Left Eye", Mesh.Sphere(0.05f), s_eyes, new Vector3(-0.1f, 0.8f, 0.27f));
        Part(ghost.Transform, "Right Eye", Mesh.Sphere(0.05f), s_eyes, new Vector3(0.1f, 0.8f, 0.27f));
        var arm = Part(ghost.Transform, "Arm", Mesh.Capsule(0.06f, 0.3f), s_ghost, new Vector3(0.3f, 0.5f, 0.1f), new Vector3(-40f, 0f, 0f));
        var hand = parent.GameObject.World.CreateObject("Hand", arm.Transform);
        // Local to the tilted arm: 0.18 down passes the capsule's lower end, 0.15 from its middle,
        // by 0.03. The arm's tilt swings this point forward, in front of the ghost.
        hand.Transform.LocalPosition = new Vector3(0f, -0.18f, 0.05f);
        hand.Transform.EnsureChildCapacity(1);
        ghost.SetActive(false);
        bonus.View = ghost;
        bonus.HandPoint = hand.Transform;
        bonus.SmokeFX = Smoke(parent, "Ghost Puff");
        return bonus;
    }

    private static RushBonus Rush(Transform parent)
    {
        var bonus = Bonus<RushBonus>(parent, "Rush Bonus", RushTime);
        var trail = parent.GameObject.World.CreateObject("Speed Trail", bonus.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.3f);
        // Half a turn about Y sends the sparks backwards, away from the side the ghost's eyes
        // face.
        trail.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        var sparks = trail.AddComponent<ParticleEffect>();
        sparks.EmissionRate = 30f;
        sparks.Lifetime = 0.35f;
        sparks.StartSpeed = 1.5f;
        sparks.StartSize = 0.06f;
        sparks.StartColor = s_trail;
        sparks.ConeAngle = 15f;
        sparks.ShapeRadius = 0.2f;
        // At 30 sparks a second living 0.35 seconds, about 11 are alive at once, so 16 leaves some
        // room. Raise it along with the rate or the lifetime, or the trail will thin out.
        sparks.MaxParticles = 16;
        bonus.View = trail;
        return bonus;
    }

    /// <summary>
    /// Shared start of all three bonuses: an object under the group with its component and clock
    /// length, left off until BabyBonuses.Attach switches it on.
    /// </summary>
    private static T Bonus<T>(Transform parent, string name, float workingTime) where T : Bonus, new()
    {
        var holder = parent.GameObject.World.CreateObject(name, parent);
        var bonus = holder.AddComponent<T>();
        bonus.WorkingTime = workingTime;
        holder.SetActive(false);
        return bonus;
    }

    private static ParticleEffect Smoke(Transform parent, string name)
    {
        var puff = parent.GameObject.World.CreateObject(name, parent);
        puff.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var effect = ParticleBursts.Configure(puff.AddComponent<ParticleEffect>(), 14, s_smoke, 1.2f, 0.14f, 90f);
        // Set after Configure so that this radius is the one that holds, spreading the puff around
        // the body instead of a single point.
        effect.ShapeRadius = 0.25f;
        return effect;
    }

    /// <summary>
    /// Each call makes its own material, so tinting one part leaves the others alone. The rotation
    /// is applied afterwards because the skin helper takes only a position; leaving out the angles
    /// means no turn.
    /// </summary>
    private static GameObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 euler = default)
    {
        var material = new Material(color.A < 1f ? Shader.Transparent : Shader.Standard, name) { Color = color };
        var part = BabySkinTemplate.Part(parent, name, mesh, material, position);
        part.Transform.LocalRotation = Rotation.Euler(euler);
        return part;
    }

    /// <summary>
    /// Darkens by 15 percent, so 0.8 becomes 0.68, to set the flaps off from the carton. Alpha is
    /// kept, so Part picks the same shader as for the plain colour.
    /// </summary>
    private static Color ModelShade(Color color) => new(color.R * 0.85f, color.G * 0.85f, color.B * 0.85f, color.A);
}
