using TinyHavoc.Game.Gameplay.Common;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Raises the walls of one kind of plan cell as long solid boxes on the "Wall" layer, each with a darker
/// rounded cap so that walls read as soft lines from the camera above. Walls are obstacles of the navigation mesh, and
/// each carries a <see cref="MeshTransparentSwitcher"/> over its renderers for the ghost bonus.
/// </summary>
public static class WallBuilder
{
    /// <summary>Low enough that the follow camera sees over the far walls into the rooms.</summary>
    public const float Height = 1.2f;

    private const float CapThickness = 0.04f;

    /// <summary>How far the cap stands out over each face of its wall, so that the wall's top reads as a soft rounded rail.</summary>
    private const float CapOverhang = 0.015f;

    public static readonly Color WallColor = Color.FromBytes(0xED, 0xE7, 0xDF);
    public static readonly Color CapColor = Color.FromBytes(0x8D, 0x7B, 0x6A);

    public static IReadOnlyList<GameObject> Build(BuildContext context, CellKind kind)
    {
        var plan = context.Plan;
        var name = kind == CellKind.SeeThroughWall ? "See-Through Wall" : "Wall";
        var group = context.Group(context.Root.Transform, name + "s");
        var walls = new List<GameObject>();
        foreach (var rect in CellMerger.Merge(plan, cell => cell.Kind == kind))
        {
            var size = new Vector3(rect.Size.X, Height, rect.Size.Y);
            var center = rect.Center(plan) + new Vector3(0f, Height * 0.5f, 0f);
            var wall = context.Piece(group.Transform, name, Mesh.Box(size), WallColor, center);
            wall.Layer = GameLayers.Wall;
            BuildContext.Solid(wall, size);
            var capSize = new Vector3(size.X + CapOverhang * 2f, CapThickness, size.Z + CapOverhang * 2f);
            var cap = context.Piece(wall.Transform, "Cap", Mesh.RoundedBox(capSize, CapThickness * 0.5f), CapColor, new Vector3(0f, (Height + CapThickness) * 0.5f - 0.01f, 0f));
            cap.Layer = GameLayers.Wall;
            context.Navigation.AddObstacle(center, size);
            wall.AddComponent<MeshTransparentSwitcher>().Renderers = wall.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            walls.Add(wall);
        }

        return walls;
    }
}
