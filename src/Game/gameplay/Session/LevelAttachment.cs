using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>Puts the level's behaviour on a built house, through the house's container: its spawn point, its cameras, its sky and the objects it must see completed.</summary>
public static class LevelAttachment
{
    public static BabyLevel Attach(BuiltLevel built)
    {
        ArgumentNullException.ThrowIfNull(built);
        var level = built.Container.InstantiateComponent<BabyLevel>(built.GameObject);
        level.SpawnPoint = built.SpawnPoint;
        level.VirtualCamera = built.Cameras.FollowCamera;
        level.ClearShot = built.Cameras.ClearShot;
        level.BgGradient = built.Cameras.Background.Gradient;
        foreach (var target in built.MischeafObjects)
        {
            level.AddMischeafObject(target.Object);
        }

        return level;
    }
}
