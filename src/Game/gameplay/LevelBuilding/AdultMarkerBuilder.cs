namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Leaves one empty marker per adult waypoint, so that the adults patrol between transforms of the level.</summary>
public static class AdultMarkerBuilder
{
    public static IReadOnlyList<BuiltAdult> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Adults");
        var adults = new List<BuiltAdult>();
        foreach (var adult in context.Level.Adults)
        {
            var root = context.Group(group.Transform, adult.Id);
            var waypoints = adult.Points
                .Select((point, index) => context.Group(root.Transform, $"Waypoint {index + 1}", point.Position).Transform)
                .ToList();
            adults.Add(new BuiltAdult(adult, root, waypoints));
        }

        return adults;
    }
}
