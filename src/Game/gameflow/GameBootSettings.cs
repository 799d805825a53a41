using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow;

/// <summary>What the application boots the game with: the device's parts, how levels are played and where remote values come from.</summary>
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

    /// <summary>The seed of the game's global random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Show the splash and the loading screen (a player's start); without them the main module comes up a few frames in.</summary>
    public bool UseQuontaLoadings { get; init; } = true;

    /// <summary>The remote values' address given at launch and the application's version.</summary>
    public RemoteConfigSettings RemoteConfiguration { get; init; } = RemoteConfigSettings.Default;

    /// <summary>Where the analytics files go, the analytics and geo addresses given at launch, and whether events are logged.</summary>
    public AnalyticsSettings Analytics { get; init; } = AnalyticsSettings.Default;
}
