/*
 * Maps shop ids to skin looks and turns a look into a template on request. A lookup by id is
 * ordinal, so case matters, and each successful one has BabySkinTemplate build a new template. A
 * look's last argument is a dressing method below, which that template's build calls with the
 * finished head and body. Dressing goes through Paint for materials and Add for placement, and
 * hangs parts only under head or body, so the root child indices that BabyPose relies on stay
 * unchanged.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// The skins the shop sells, by the id of their shop item: each has its own body and head shapes, colours and
/// parts. "skin_classic" is the default baby. The shop registers the template of each as its model; the
/// baby wears the one the user wears (<see cref="BabyWardrobe"/>).
/// </summary>
public static class BabySkins
{
    /// <summary>
    /// The look under this id is named "BabySkin", unlike the others, whose names equal their ids;
    /// identify a skin by its key, not by the look's Name.
    /// </summary>
    public const string Classic = "skin_classic";

    /// <summary>
    /// These colours must stay above Looks: static initializers run from top to bottom, and the
    /// looks would otherwise read them before they are set. The classic skin takes its colours from
    /// BabySkinTemplate, so a change here does not reach it.
    /// </summary>
    private static readonly Color s_skin = new(1f, 0.82f, 0.7f);
    private static readonly Color s_darkSkin = new(0.62f, 0.42f, 0.3f);
    private static readonly Color s_devil = new(0.75f, 0.05f, 0.05f);

    /// <summary>Every skin's look by id, in shop order.</summary>
    public static IReadOnlyDictionary<string, BabySkinLook> Looks { get; } = new Dictionary<string, BabySkinLook>(StringComparer.Ordinal)
    {
        [Classic] = BabySkinTemplate.DefaultLook,
        ["skin_bunny"] = new("skin_bunny", Mesh.Capsule(0.28f, 0.62f), Mesh.Sphere(0.23f), s_skin, new Color(1f, 0.7f, 0.85f), s_devil, Bunny),
        ["skin_astronaut"] = new("skin_astronaut", Mesh.RoundedBox(new Vector3(0.5f, 0.56f, 0.42f), 0.12f), Mesh.Sphere(0.22f), s_skin, new Color(0.92f, 0.93f, 0.96f), s_devil, Astronaut),
        ["skin_pirate"] = new("skin_pirate", Mesh.Cylinder(0.27f, 0.58f), Mesh.Sphere(0.22f), s_darkSkin, new Color(0.2f, 0.22f, 0.5f), s_devil, Pirate),
        ["skin_dino"] = new("skin_dino", Mesh.Capsule(0.31f, 0.66f), Mesh.RoundedBox(new Vector3(0.4f, 0.36f, 0.46f), 0.12f), new Color(0.45f, 0.8f, 0.35f), new Color(0.3f, 0.62f, 0.25f), new Color(0.95f, 0.55f, 0.1f), Dino),
        ["skin_chef"] = new("skin_chef", Mesh.Sphere(0.31f), Mesh.Sphere(0.21f), s_skin, Color.White, s_devil, Chef),
        ["skin_knight"] = new("skin_knight", Mesh.RoundedBox(new Vector3(0.54f, 0.6f, 0.44f), 0.1f), Mesh.Cylinder(0.2f, 0.4f), new Color(0.72f, 0.74f, 0.78f), new Color(0.5f, 0.52f, 0.58f), new Color(0.1f, 0.2f, 0.8f), Knight),
        ["skin_pumpkin"] = new("skin_pumpkin", Mesh.Sphere(0.36f), Mesh.Sphere(0.2f), s_skin, new Color(1f, 0.5f, 0.05f), new Color(0.35f, 0.1f, 0.5f), Pumpkin),
    };

    /// <summary>The model of the skin <paramref name="id"/>, carrying <paramref name="toy"/> when given; null for an id no skin has.</summary>
    public static Template? Template(string? id, Template? toy = null) =>
        id != null && Looks.TryGetValue(id, out var look) ? BabySkinTemplate.Create(look, toy) : null;

    /// <summary>
    /// Opposite rolls of 12 and -12 degrees tip the ear tops outwards, away from each other.
    /// </summary>
    private static void Bunny(Transform head, Transform body)
    {
        var pink = Paint("BunnyEar", new Color(1f, 0.85f, 0.92f));
        Add(head, "LeftEar", Mesh.Capsule(0.05f, 0.3f), pink, new Vector3(-0.09f, 0.3f, 0f), new Vector3(0f, 0f, 12f));
        Add(head, "RightEar", Mesh.Capsule(0.05f, 0.3f), pink, new Vector3(0.09f, 0.3f, 0f), new Vector3(0f, 0f, -12f));
        Add(body, "Tuft", Mesh.Sphere(0.08f), Paint("BunnyTuft", Color.White), new Vector3(0f, -0.05f, -0.3f), Vector3.Zero);
    }

    private static void Astronaut(Transform head, Transform body)
    {
        // Radius 0.3 around the head's own centre encloses the 0.22 head; the alpha of 0.45
        // belongs to the visor colour alone.
        Add(head, "Helmet", Mesh.Sphere(0.3f), Paint("Visor", new Color(0.6f, 0.85f, 1f, 0.45f)), Vector3.Zero, Vector3.Zero);
        Add(body, "Backpack", Mesh.RoundedBox(new Vector3(0.34f, 0.4f, 0.16f), 0.06f), Paint("Pack", new Color(0.75f, 0.77f, 0.8f)), new Vector3(0f, 0.04f, -0.28f), Vector3.Zero);
        // Turning 90 degrees about X points the cylinder's axis forwards, so its flat face shows.
        // The body's front lies at 0.42 / 2 = 0.21, and the 0.02 thick badge centred at 0.22
        // starts right there.
        Add(body, "Badge", Mesh.Cylinder(0.06f, 0.02f), Paint("Badge", new Color(0.9f, 0.2f, 0.2f)), new Vector3(0.1f, 0.12f, 0.22f), new Vector3(90f, 0f, 0f));
    }

    private static void Pirate(Transform head, Transform body)
    {
        var black = Paint("PirateBlack", new Color(0.08f, 0.08f, 0.1f));
        Add(head, "Hat", Mesh.Cylinder(0.26f, 0.06f), black, new Vector3(0f, 0.18f, 0f), Vector3.Zero);
        Add(head, "HatTop", Mesh.Cone(0.18f, 0.16f), black, new Vector3(0f, 0.27f, 0f), Vector3.Zero);
        // Placed at the right eye dot, which the template puts at x 0.08, y 0.03.
        Add(head, "EyePatch", Mesh.RoundedBox(new Vector3(0.08f, 0.07f, 0.03f), 0.015f), black, new Vector3(0.08f, 0.04f, 0.2f), Vector3.Zero);
        // The sash radius of 0.28 exceeds the body's 0.27 by 0.01; at an equal or smaller radius
        // the body would hide it.
        Add(body, "Sash", Mesh.Cylinder(0.28f, 0.06f), Paint("Sash", new Color(0.85f, 0.1f, 0.15f)), new Vector3(0f, -0.08f, 0f), Vector3.Zero);
    }

    private static void Dino(Transform head, Transform body)
    {
        var spikes = Paint("DinoSpike", new Color(0.95f, 0.8f, 0.2f));
        for (var i = 0; i < 4; i++)
        {
            // Heights run down the back as 0.22, 0.08, -0.06 and -0.2. The -70 degree pitch lays
            // each cone backwards with its tip still slightly raised.
            Add(body, "Spike" + i, Mesh.Cone(0.06f, 0.14f), spikes, new Vector3(0f, 0.22f - i * 0.14f, -0.29f), new Vector3(-70f, 0f, 0f));
        }

        Add(head, "Snout", Mesh.RoundedBox(new Vector3(0.26f, 0.14f, 0.16f), 0.06f), Paint("Snout", new Color(0.55f, 0.88f, 0.45f)), new Vector3(0f, -0.05f, 0.26f), Vector3.Zero);
    }

    private static void Chef(Transform head, Transform body)
    {
        var white = Paint("ChefWhite", new Color(0.98f, 0.98f, 0.98f));
        Add(head, "HatBand", Mesh.Cylinder(0.17f, 0.1f), white, new Vector3(0f, 0.2f, 0f), Vector3.Zero);
        Add(head, "HatPuff", Mesh.Sphere(0.2f), white, new Vector3(0f, 0.36f, 0f), Vector3.Zero);
        // Half a turn about X makes the cone point down.
        Add(body, "Scarf", Mesh.Cone(0.1f, 0.16f), Paint("ChefScarf", new Color(0.9f, 0.15f, 0.15f)), new Vector3(0f, 0.26f, 0.22f), new Vector3(180f, 0f, 0f));
    }

    private static void Knight(Transform head, Transform body)
    {
        var steel = Paint("Steel", new Color(0.6f, 0.62f, 0.68f));
        Add(head, "Plume", Mesh.Cone(0.06f, 0.24f), Paint("Plume", new Color(0.85f, 0.1f, 0.2f)), new Vector3(0f, 0.32f, 0f), Vector3.Zero);
        Add(head, "Visor", Mesh.RoundedBox(new Vector3(0.3f, 0.05f, 0.04f), 0.02f), Paint("Slit", new Color(0.1f, 0.1f, 0.12f)), new Vector3(0f, 0.04f, 0.2f), Vector3.Zero);
        // The shield hangs on the body beside the left arm, so it follows the body's bob and
        // squash but not the arm's swing.
        Add(body, "Shield", Mesh.RoundedBox(new Vector3(0.05f, 0.34f, 0.26f), 0.025f), steel, new Vector3(-0.33f, 0.02f, 0.06f), Vector3.Zero);
        // Reaches x -0.39, past the shield's outer face at -0.355, so the cross stands out from
        // it.
        Add(body, "Cross", Mesh.RoundedBox(new Vector3(0.06f, 0.24f, 0.05f), 0.02f), Paint("Cross", new Color(0.9f, 0.8f, 0.2f)), new Vector3(-0.36f, 0.02f, 0.06f), Vector3.Zero);
    }

    private static void Pumpkin(Transform head, Transform body)
    {
        Add(head, "Stem", Mesh.Cylinder(0.04f, 0.16f), Paint("Stem", new Color(0.3f, 0.55f, 0.15f)), new Vector3(0f, 0.26f, 0f), new Vector3(0f, 0f, 10f));
        Add(head, "Leaf", Mesh.Box(new Vector3(0.16f, 0.02f, 0.08f)), Paint("Leaf", new Color(0.35f, 0.7f, 0.2f)), new Vector3(0.08f, 0.25f, 0f), Vector3.Zero);
        var face = Paint("Face", new Color(0.25f, 0.12f, 0.02f));
        // The carved face is on the body, while the head keeps its usual eye dots. A pitch of -90
        // degrees sends each cone's tip into the body and leaves the round base facing forwards.
        Add(body, "LeftEye", Mesh.Cone(0.05f, 0.06f), face, new Vector3(-0.12f, 0.1f, 0.33f), new Vector3(-90f, 0f, 0f));
        Add(body, "RightEye", Mesh.Cone(0.05f, 0.06f), face, new Vector3(0.12f, 0.1f, 0.33f), new Vector3(-90f, 0f, 0f));
        Add(body, "Mouth", Mesh.RoundedBox(new Vector3(0.24f, 0.04f, 0.03f), 0.015f), face, new Vector3(0f, -0.08f, 0.34f), Vector3.Zero);
    }

    /// <summary>
    /// Makes a new material on each call, so parts meant to share one must reuse the returned
    /// object, as the pirate's black parts do.
    /// </summary>
    internal static Material Paint(string name, Color colour) => new(Shader.Standard, name) { Color = colour };

    /// <summary>
    /// Position is relative to the parent's centre and euler is in degrees. These parts are not
    /// among the SkinRenderers, which hold just the body and the head.
    /// </summary>
    internal static void Add(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler)
    {
        var part = BabySkinTemplate.Part(parent, name, mesh, material, position);
        part.Transform.LocalRotation = Rotation.Euler(euler.X, euler.Y, euler.Z);
    }
}
