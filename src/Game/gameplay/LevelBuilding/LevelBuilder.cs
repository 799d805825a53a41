using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Turns a level description into the scene of its house under one root object: floors, walls, furniture,
/// the models of the objects of mischief, keys, safe zones, coins, bonus pick-ups, arrows, the spawn point, the adults with their waypoints,
/// the cameras and light, and the navigation mesh, which it loads into the world. The root is built inactive and
/// switched on only once everything is in place; when anything fails it is destroyed and nothing of the
/// level takes part in the world, and the failure is thrown as a <see cref="LevelBuildException"/>.
/// </summary>
/// <remarks>
/// Gameplay components are added through a sub-container of the given one, which also binds the level's
/// rendering <see cref="Camera"/>; the given container must hold the signal bus with the objects' signals
/// declared ("NearMischeafObject", "MischeafObjectComplete", "OnAdultScolding" and <see cref="Mischief.MischeafKey"/>),
/// <see cref="Mischief.MischeafConfig"/>, <see cref="Common.ViewConfig"/>, <see cref="Mischief.MischeafIconsConfig"/>,
/// <see cref="Engine.Storage.GameRandom"/> and <see cref="Framework.Contracts.IAudioManager"/>; for the adults also
/// "AllMischeafBreak", <see cref="Adults.AdultConfig"/> and the <see cref="Baby.BabyPlayer"/>; for coins the
/// <see cref="Progress.Model.User"/> and the <see cref="Level.GameDataModel"/>. The level's container
/// binds its own copy of the adult tuning with the file's timings.
/// </remarks>
/// <remarks>
/// The mesh has a "Walkable" surface on the floor clear of walls and solid things, and a "Ghost" surface over
/// the whole house that nothing carves: walkers that must keep to the floor use the "Walkable" mask only.
/// Positions are world metres, so the root and any parent given for it stand at the world origin.
/// </remarks>
public static class LevelBuilder
{
    public static BuiltLevel Build(DiContainer container, LevelDescription level, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(level);
        var world = container.World;
        GameLayers.Define(world);
        var root = world.CreateObject("Level " + level.Id, parent);
        root.SetActive(false);
        var levelContainer = container.CreateSubContainer();
        var context = new BuildContext(levelContainer, level, root);
        try
        {
            var built = Assemble(context);
            root.SetActive(true);
            CameraRig.Of(world).LineOfSight = new PhysicsLineOfSight(PhysicsWorld.Of(world), LayerMask.FromLayer(GameLayers.Wall));
            NavMesh.Of(world).Load(built.NavMesh);
            return built;
        }
        catch (Exception exception)
        {
            root.SetActive(false);
            root.Destroy();
            levelContainer.Dispose();
            if (exception is LevelBuildException)
            {
                throw;
            }

            throw new LevelBuildException(context.FileName, exception);
        }
    }

    private static BuiltLevel Assemble(BuildContext context)
    {
        var built = context.Root.AddComponent<BuiltLevel>();
        built.Description = context.Level;
        built.Container = context.Container;

        // The views of the objects face this camera, so it is bound before they are made.
        built.Cameras = CameraBuilder.Build(context);
        context.Container.BindInstance(built.Cameras.Camera);
        built.Floors = FloorBuilder.Build(context);
        var seeThrough = WallBuilder.Build(context, CellKind.SeeThroughWall);
        built.Walls = WallBuilder.Build(context, CellKind.Wall).Concat(seeThrough).ToList();
        built.SeeThroughWalls = seeThrough;
        built.Furniture = FurnitureBuilder.Build(context);
        built.MischeafObjects = MischeafBuilder.Build(context);
        built.Keys = KeyBuilder.Build(context);
        built.SafeZones = SafeZoneBuilder.Build(context);
        built.Coins = CoinBuilder.Build(context);
        built.BonusPickups = BonusPickupBuilder.Build(context);
        built.Arrows = ArrowBuilder.Build(context);
        built.SpawnPoint = context.Group(context.Root.Transform, "Spawn Point", context.Level.SpawnPoint).Transform;
        built.Adults = AdultBuilder.Build(context, AdultMarkerBuilder.Build(context), built.MischeafObjects);
        AddGhostSurface(context);
        built.NavMesh = context.Navigation.Build();
        return built;
    }

    /// <summary>The ghost walks the whole house, walls and furniture included, but never outside it.</summary>
    private static void AddGhostSurface(BuildContext context)
    {
        foreach (var rect in CellMerger.Merge(context.Plan, cell => cell.Kind != CellKind.Outside))
        {
            context.Navigation.AddSurface(rect.Min(context.Plan), rect.Max(context.Plan), area: NavArea.Ghost, carvedByObstacles: false);
        }
    }
}
