using System.Numerics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// A primitive shape described by its kind and the size of its box, centred on the local origin. Round
/// shapes stand along Y: their radius is half of <see cref="Size"/>.X and their height <see cref="Size"/>.Y.
/// A rounded box keeps its <see cref="Size"/> and rounds its edges by <see cref="CornerRadius"/>.
/// </summary>
public sealed class Mesh
{
    private Mesh(string name, MeshKind kind, Vector3 size, float cornerRadius = 0f)
    {
        if (size.X < 0f || size.Y < 0f || size.Z < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Mesh dimensions must not be negative.");
        }

        Name = name;
        Kind = kind;
        Size = size;
        CornerRadius = cornerRadius;
    }

    public string Name { get; }

    public MeshKind Kind { get; }

    public Vector3 Size { get; }

    public float Radius => Size.X * 0.5f;

    public float Height => Size.Y;

    /// <summary>The radius of a rounded box's edges, at most half its smallest side; 0 for the other shapes.</summary>
    public float CornerRadius { get; }

    /// <summary>The box of the shape in its own space.</summary>
    public Bounds Bounds => new(Vector3.Zero, Size);

    public static Mesh Box(Vector3 size) => new("Box", MeshKind.Box, size);

    /// <summary>
    /// A box of <paramref name="size"/> with its edges and corners rounded by <paramref name="radius"/>, which is
    /// kept between 0 and half the smallest side (a rounded box that thin is a plain one).
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius)
    {
        var largest = MathF.Max(0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        return new("RoundedBox", MeshKind.RoundedBox, size, float.IsNaN(radius) ? 0f : Math.Clamp(radius, 0f, largest));
    }

    public static Mesh Sphere(float radius = 0.5f) => new("Sphere", MeshKind.Sphere, new Vector3(radius * 2f));

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f) => new("Cylinder", MeshKind.Cylinder, new Vector3(radius * 2f, height, radius * 2f));

    /// <summary>A capsule of total height <paramref name="height"/>, caps included (never shorter than its diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f) => new("Capsule", MeshKind.Capsule, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f));

    public static Mesh Plane(float width = 10f, float depth = 10f) => new("Plane", MeshKind.Plane, new Vector3(width, 0f, depth));

    public static Mesh Cone(float radius = 0.5f, float height = 1f) => new("Cone", MeshKind.Cone, new Vector3(radius * 2f, height, radius * 2f));

    public override string ToString() => Kind == MeshKind.RoundedBox ? $"{Name} {Size} r{CornerRadius}" : $"{Name} {Size}";
}
