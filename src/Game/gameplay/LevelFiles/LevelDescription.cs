using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Everything a level file says about its house, checked and in metres.</summary>
public sealed record LevelDescription
{
    /// <summary>The file name without its extension, e.g. "level_01".</summary>
    public required string Id { get; init; }

    /// <summary>The name shown to people.</summary>
    public required string Name { get; init; }

    public required LevelPlan Plan { get; init; }

    public required IReadOnlyList<RoomDescription> Rooms { get; init; }

    /// <summary>Floor colour of doorway cells; set when the plan has doorways.</summary>
    public Color? DoorwayColor { get; init; }

    public required IReadOnlyList<FurnitureDescription> Furniture { get; init; }

    /// <summary>The objects that must all be completed, in file order.</summary>
    public required IReadOnlyList<MischeafObjectDescription> MischeafObjects { get; init; }

    public required IReadOnlyList<KeyDescription> Keys { get; init; }

    public required IReadOnlyList<SafeZoneDescription> SafeZones { get; init; }

    public IReadOnlyList<CoinDescription> Coins { get; init; } = [];

    public IReadOnlyList<BonusPickupDescription> BonusPickups { get; init; } = [];

    /// <summary>Hints for the player: arrows on the floor pointing where to go.</summary>
    public IReadOnlyList<ArrowDescription> Arrows { get; init; } = [];

    public required AdultSettings AdultSettings { get; init; }

    public required IReadOnlyList<AdultDescription> Adults { get; init; }

    /// <summary>Where the baby starts, metres.</summary>
    public required Vector3 SpawnPoint { get; init; }

    public required FollowCameraDescription FollowCamera { get; init; }

    public required IReadOnlyList<ClearShotCameraDescription> ClearShot { get; init; }

    /// <summary>Colour keys of the background gradient, in ascending time.</summary>
    public required IReadOnlyList<GradientKey> BgGradient { get; init; }
}
