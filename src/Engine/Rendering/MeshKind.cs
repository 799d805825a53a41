namespace TinyHavoc.Engine.Rendering;

/// <summary>The primitive shapes the house, its objects and the characters are made of.</summary>
public enum MeshKind
{
    Box = 0,
    Sphere = 1,
    Cylinder = 2,
    Capsule = 3,

    /// <summary>A flat rectangle in the XZ plane facing up.</summary>
    Plane = 4,

    /// <summary>Base at the bottom, apex at the top (along +Y).</summary>
    Cone = 5,

    /// <summary>A box whose edges and corners are rounded off by <see cref="Mesh.CornerRadius"/>.</summary>
    RoundedBox = 6,
}
