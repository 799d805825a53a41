using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Sits on the root of a built level and keeps what the level, the baby and the adults look for: the
/// spawn point, the cameras, the objects of mischief, the keys, the safe zones, the coins and bonus pick-ups, the adults' patrols, the
/// walls and the baked navigation mesh, with the description they were built from.
/// </summary>
public sealed class BuiltLevel : Component
{
    public LevelDescription Description { get; internal set; } = null!;

    /// <summary>
    /// The level's container: the one the level was built with, plus the level's rendering camera. The baby
    /// and the adults are made through it; it is disposed with the container it was made from.
    /// </summary>
    public DiContainer Container { get; internal set; } = null!;

    public Transform SpawnPoint { get; internal set; } = null!;

    public BuiltCameras Cameras { get; internal set; } = null!;

    /// <summary>One floor object per room, then the doorways' when the plan has doorways.</summary>
    public IReadOnlyList<GameObject> Floors { get; internal set; } = [];

    /// <summary>Every wall, opaque ones first, on the "Wall" layer.</summary>
    public IReadOnlyList<GameObject> Walls { get; internal set; } = [];

    /// <summary>The walls of the plan's "=" cells, which turn see-through while they hide the baby.</summary>
    public IReadOnlyList<GameObject> SeeThroughWalls { get; internal set; } = [];

    public IReadOnlyList<GameObject> Furniture { get; internal set; } = [];

    /// <summary>In file order, which is the order of the level's list.</summary>
    public IReadOnlyList<BuiltMischeaf> MischeafObjects { get; internal set; } = [];

    public IReadOnlyList<BuiltKey> Keys { get; internal set; } = [];

    public IReadOnlyList<BuiltSafeZone> SafeZones { get; internal set; } = [];

    public IReadOnlyList<CoinController> Coins { get; internal set; } = [];

    public IReadOnlyList<BonusPickupable> BonusPickups { get; internal set; } = [];

    /// <summary>The arrows pointing the player the way, in file order.</summary>
    public IReadOnlyList<AnimatedArrow> Arrows { get; internal set; } = [];

    public IReadOnlyList<BuiltAdult> Adults { get; internal set; } = [];

    /// <summary>The grid baked from the house and loaded into the world's navigation.</summary>
    public NavMeshData NavMesh { get; internal set; } = null!;
}
