using System.Numerics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.App;

/// <summary>The built house's extent on the floor plane: the box around every floor tile and wall drawn.</summary>
public static class HouseExtent
{
    public static RunReport.Area Of(BuiltLevel built)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var part in built.Floors.Concat(built.Walls))
        {
            foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var bounds = renderer.Bounds;
                min = Vector3.Min(min, bounds.Min);
                max = Vector3.Max(max, bounds.Max);
            }
        }

        return new RunReport.Area(new RunReport.FloorPoint(min.X, min.Z), new RunReport.FloorPoint(max.X, max.Z));
    }
}
