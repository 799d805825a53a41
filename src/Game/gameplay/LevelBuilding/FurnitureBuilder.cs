using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Places each piece of furniture, drawn by <see cref="FurnitureLooks"/> in its colour; solid pieces get a collider
/// over their whole box and carve the navigation mesh.
/// </summary>
public static class FurnitureBuilder
{
    public static IReadOnlyList<GameObject> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Furniture");
        var built = new List<GameObject>();
        foreach (var piece in context.Level.Furniture)
        {
            var holder = context.Group(group.Transform, piece.Id, piece.Position, piece.Yaw);
            var center = new Vector3(0f, piece.Size.Y * 0.5f, 0f);
            FurnitureLooks.Build(context, holder.Transform, piece);
            if (piece.Solid)
            {
                BuildContext.Solid(holder, piece.Size, center);
                context.Navigation.AddObstacle(piece.Position + center, piece.Size, piece.Yaw);
            }

            built.Add(holder);
        }

        return built;
    }

    /// <summary>The mesh of a primitive filling a box of <paramref name="size"/>; round shapes take the box's width for their diameter.</summary>
    public static Mesh MeshOf(PrimitiveShape shape, Vector3 size) => shape switch
    {
        PrimitiveShape.Cylinder => Mesh.Cylinder(size.X * 0.5f, size.Y),
        PrimitiveShape.Sphere => Mesh.Sphere(size.X * 0.5f),
        _ => Mesh.Box(size),
    };
}
