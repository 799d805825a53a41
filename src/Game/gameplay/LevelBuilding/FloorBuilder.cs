using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Lays one floor object per room in its colour and one for the doorways, each made of the few rectangles
/// that cover its cells, with one thin solid slab under the whole house. Every rectangle is also a walkable
/// surface of the navigation mesh.
/// </summary>
public static class FloorBuilder
{
    /// <summary>Thickness of the slab below the floor, metres; its top is at height 0.</summary>
    public const float SlabThickness = 0.2f;

    public static IReadOnlyList<GameObject> Build(BuildContext context)
    {
        var floors = context.Group(context.Root.Transform, "Floors");
        var built = new List<GameObject>();
        foreach (var room in context.Level.Rooms)
        {
            built.Add(Lay(context, floors.Transform, "Floor " + room.Id, room.FloorColor, cell => cell.Kind == CellKind.Floor && cell.RoomId == room.Id));
        }

        if (context.Level.DoorwayColor is { } doorway)
        {
            built.Add(Lay(context, floors.Transform, "Doorways", doorway, cell => cell.Kind == CellKind.Doorway));
        }

        var plan = context.Plan;
        var whole = new CellRect(0, 0, plan.Columns, plan.Rows);
        var slab = context.Group(floors.Transform, "Floor Collider", whole.Center(plan));
        BuildContext.Solid(slab, new Vector3(whole.Size.X, SlabThickness, whole.Size.Y), new Vector3(0f, -SlabThickness * 0.5f, 0f));
        return built;
    }

    private static GameObject Lay(BuildContext context, Transform parent, string name, Color color, Func<PlanCell, bool> matches)
    {
        var plan = context.Plan;
        var floor = context.Group(parent, name);
        foreach (var rect in CellMerger.Merge(plan, matches))
        {
            context.Piece(floor.Transform, "Tile", Mesh.Plane(rect.Size.X, rect.Size.Y), color, rect.Center(plan));
            context.Navigation.AddSurface(rect.Min(plan), rect.Max(plan));
        }

        return floor;
    }
}
