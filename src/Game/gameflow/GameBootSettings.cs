using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Gameflow;

/// <summary>What the application boots the game with: the device's parts and how levels are played.</summary>
public sealed record GameBootSettings
{
    public required IPreferences Preferences { get; init; }

    public required LevelSessionSettings Levels { get; init; }

    /// <summary>The device's haptic feedback; null plays none.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>The device's calendar, for what is measured in real dates (the time bonus); null leaves the time bonus inactive.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>The content folder; null is the program's own.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Show the splash and the loading screen (a player's start); without them the main module comes up a few frames in.</summary>
    public bool UseQuontaLoadings { get; init; } = true;
}
