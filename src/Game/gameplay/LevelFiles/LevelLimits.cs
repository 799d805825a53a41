namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Bounds far past any house a designer would make. A file beyond them is refused before anything is
/// allocated for it, so that a typing slip or a generated file cannot stall the game or exhaust its memory.
/// </summary>
public static class LevelLimits
{
    /// <summary>The largest file read, in bytes (or characters of a text handed in).</summary>
    public const int MaxFileSize = 1 << 20;

    public const int MaxLines = 10_000;

    /// <summary>The largest plan, in cells: 128 m on a side.</summary>
    public const int MaxPlanColumns = 256;

    public const int MaxPlanRows = 256;

    public const int MaxNameLength = 64;

    /// <summary>One room per letter, a-z and A-Z.</summary>
    public const int MaxRooms = 52;

    public const int MaxFurniture = 256;

    public const int MaxObjects = 128;

    public const int MaxRepairPoints = 8;

    /// <summary>Reactions of one kind (on a break, on a repair) of one object.</summary>
    public const int MaxReactions = 32;

    public const int MaxKeys = 32;

    public const int MaxSafeZones = 32;

    public const int MaxCoins = 128;

    /// <summary>The most one coin is worth.</summary>
    public const int MaxCoinValue = 1000;

    /// <summary>Bonus pick-ups lying in one level.</summary>
    public const int MaxBonuses = 32;

    /// <summary>Arrows pointing the player somewhere.</summary>
    public const int MaxArrows = 16;

    public const int MaxAdults = 32;

    /// <summary>Waypoints of one adult's patrol.</summary>
    public const int MaxWaypoints = 64;

    public const int MaxTvColors = 16;

    /// <summary>Templates a throwing object picks from.</summary>
    public const int MaxThrowPieces = 8;

    /// <summary>Pieces thrown during one break; each template keeps this many ready.</summary>
    public const int MaxThrowCount = 32;

    public const int MaxClearShotCameras = 16;

    /// <summary>Any number of a file, whatever it measures.</summary>
    public const float MaxMagnitude = 100_000f;

    public const float MaxDuration = 600f;

    /// <summary>The shortest period of what repeats for ever (a screen cycle, a look about): faster would only flicker.</summary>
    public const float MinLoopDuration = 0.05f;

    /// <summary>Radii, ranges, heights and sizes, metres.</summary>
    public const float MaxDistance = 100f;

    /// <summary>Metres per second.</summary>
    public const float MaxSpeed = 50f;

    /// <summary>Degrees per second.</summary>
    public const float MaxAngularSpeed = 3600f;

    /// <summary>Metres per second squared.</summary>
    public const float MaxAcceleration = 1000f;

    /// <summary>Each part of a force or torque given to a thrown piece.</summary>
    public const float MaxForce = 1000f;
}
