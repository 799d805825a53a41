namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>How the application wants levels played: which one first, by whom, and what ends the run.</summary>
public sealed record LevelSessionSettings
{
    /// <summary>A shipped level's id, or a path to a level file (without its extension); null plays the player's own next level.</summary>
    public string? LevelId { get; init; }

    /// <summary>Ends the run (Esc, or a broken level in a scripted run).</summary>
    public required Action Close { get; init; }

    /// <summary>False builds the houses without their adults.</summary>
    public bool WithAdults { get; init; } = true;

    /// <summary>After a broken level, close the run once its problems have been drawn for a frame (scripted runs).</summary>
    public bool CloseOnFailure { get; init; }
}
