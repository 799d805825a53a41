using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding.Models;

/// <summary>
/// What a shape builds an object's model with: primitives under the model object, every one named and
/// findable by its name, and the parts of the broken look hidden until a reaction shows them. Parts that
/// reactions may name are written like level-file ids ("door", "fallen_cups"); details have capitalised
/// names with spaces ("Foam 1"), which no reaction can name.
/// </summary>
public sealed class ModelKit
{
    private readonly BuildContext m_context;
    private readonly Dictionary<string, GameObject> m_parts = new(StringComparer.Ordinal);

    public ModelKit(BuildContext context, MischeafObjectDescription description, GameObject model, float standHeight)
    {
        m_context = context;
        Description = description;
        Model = model;
        StandHeight = standHeight;
    }

    /// <summary>How high the object stands: 0 on the floor, the top of the furniture it stands on otherwise.</summary>
    public float StandHeight { get; }

    /// <summary>The height of the floor in the model's space, where spills go.</summary>
    public float FloorY => -StandHeight;

    public MischeafObjectDescription Description { get; }

    /// <summary>The main colour of the object.</summary>
    public Color Color => Description.Color;

    public GameObject Model { get; }

    /// <summary>The parts by name.</summary>
    public IReadOnlyDictionary<string, GameObject> Parts => m_parts;

    /// <summary>A drawn part centred at <paramref name="position"/> in the space of <paramref name="parent"/> (the model when null).</summary>
    public GameObject Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 euler = default, GameObject? parent = null, bool hidden = false)
    {
        var part = m_context.Piece((parent ?? Model).Transform, name, mesh, color, position, Rotation.Euler(euler));
        return Register(part, hidden);
    }

    /// <summary>An empty part that groups others, so a reaction shows or hides them together.</summary>
    public GameObject Group(string name, Vector3 position = default, GameObject? parent = null, bool hidden = false)
    {
        var group = m_context.Group((parent ?? Model).Transform, name, position);
        return Register(group, hidden);
    }

    /// <summary>
    /// Gives the model a solid box of <paramref name="size"/> standing on its origin, which stops bodies and
    /// is carved out of the navigation mesh.
    /// </summary>
    public void SolidBody(Vector3 size)
    {
        var center = new Vector3(0f, size.Y * 0.5f, 0f);
        BuildContext.Solid(Model, size, center);
        var standing = Description.Position with { Y = StandHeight };
        m_context.Navigation.AddObstacle(standing + center, size, Description.Yaw);
    }

    /// <summary><paramref name="color"/> darkened (below 1) or lightened towards white (above 1), alpha kept.</summary>
    public static Color Shade(Color color, float factor) => factor <= 1f
        ? new Color(color.R * factor, color.G * factor, color.B * factor, color.A)
        : Color.Lerp(color, Color.White.WithAlpha(color.A), factor - 1f);

    private GameObject Register(GameObject part, bool hidden)
    {
        if (!m_parts.TryAdd(part.Name, part))
        {
            throw new InvalidOperationException($"The {Description.MischeafType} model has two parts named '{part.Name}'.");
        }

        part.SetActive(!hidden);
        return part;
    }
}
