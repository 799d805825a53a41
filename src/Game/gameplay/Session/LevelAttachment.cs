using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>Puts the level's behaviour on a built house: its spawn point, its cameras, its sky and the objects it must see completed.</summary>
public static class LevelAttachment
{
    public static BabyLevel Attach(DiContainer sceneContainer, BuiltLevel built)
    {
        ArgumentNullException.ThrowIfNull(sceneContainer);
        ArgumentNullException.ThrowIfNull(built);
        var level = sceneContainer.InstantiateComponent<BabyLevel>(built.GameObject);
        level.SpawnPoint = built.SpawnPoint;
        level.VirtualCamera = built.Cameras.FollowCamera;
        level.ClearShot = built.Cameras.ClearShot;
        level.BgGradient = built.Cameras.Background.Gradient;
        foreach (var target in built.MischeafObjects)
        {
            if (target.Root.GetComponent<MischeafObject>() is { } mischeafObject)
            {
                level.AddMischeafObject(mischeafObject);
            }
        }

        return level;
    }
}
