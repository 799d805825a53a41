using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>What a session is started with: the level, the configuration assets, where progress is kept and where events go.</summary>
public sealed record SessionSetup
{
    /// <summary>A shipped level's id, e.g. "level_01".</summary>
    public required string LevelId { get; init; }

    /// <summary>Installed by the game's installer: the baby's, the objects', the views' and the game's configurations.</summary>
    public required IReadOnlyList<ConfigAsset> Configs { get; init; }

    /// <summary>Where progress is kept when the session has its own container; under the application's, its store is used.</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>The device's calendar when the session has its own container (null: no time bonus is ever active); under the application's, its clock is used.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>Where the session's events go; null sends them to the application's sink, or nowhere when the session has its own container.</summary>
    public IAnalytics? Analytics { get; init; }

    /// <summary>The device's haptic feedback when the session has its own container (null plays none); under the application's, its haptics are used.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>
    /// A level made in code, built in place of the file <see cref="LevelId"/> names: for the generated stress
    /// levels of the benches, which go past the limits of a level file. Null reads the file.
    /// </summary>
    public LevelDescription? Level { get; init; }

    /// <summary>The content folder; null is the program's own.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>
    /// False builds the house without its adults: for designers walking a level, and for runs that check
    /// the level's own rules (the adults have their own tests and routes).
    /// </summary>
    public bool WithAdults { get; init; } = true;

    /// <summary>The seed of the random generator of a session with its own container; under the application's, its generator serves.</summary>
    public int Seed { get; init; } = 1;
}
