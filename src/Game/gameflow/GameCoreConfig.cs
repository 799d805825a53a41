using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core's configuration, read by the flow states: what the menu shows, when levels are loaded and
/// hidden, and the free restarts per level; and the level catalogue with the map of level assets, which the
/// levels installer hands it and the level loaders read. None of its own fields takes a remote value.
/// Injecting it injects its catalogue in turn.
/// </summary>
public sealed class GameCoreConfig : RemoteConfig
{
    /// <summary>Hide the level before the result screen.</summary>
    public bool UnloadLevelBeforeResult;

    /// <summary>Load the next level's assets ahead of time.</summary>
    public bool LevelPreLoads = true;

    /// <summary>Show the menu panel in the menu state.</summary>
    public bool ShowMenu = true;

    /// <summary>Show the target level behind the menu.</summary>
    public bool ShowLevelOnMenu;

    /// <summary>Offer the rate-us module on the menu after a win.</summary>
    public bool ShowRateUs = true;

    /// <summary>Free restarts per level.</summary>
    public int Restarts;

    private LevelsConfig? m_levelsConfig;

    /// <summary>
    /// Not part of the asset: the sub-level the application asked to play, which the flow plays in place of
    /// the user's own target level; null plays the user's.
    /// </summary>
    [NonSerialized]
    public string? TargetLevelOverride;

    private LevelsConfigAddressable m_levelsConfigAddressable = new();

    /// <summary>The level catalogue.</summary>
    /// <exception cref="InvalidOperationException">Read before a catalogue was set.</exception>
    public LevelsConfig LevelsConfig
    {
        get => m_levelsConfig ?? throw new InvalidOperationException("GameCoreConfig: LevelsConfig is not set.");
        set => m_levelsConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the level assets are found.</summary>
    public LevelsConfigAddressable LevelsConfigAddressable
    {
        get => m_levelsConfigAddressable;
        set => m_levelsConfigAddressable = value ?? throw new ArgumentNullException(nameof(value));
    }

    [Inject]
    private void Construct(DiContainer container)
    {
        if (m_levelsConfig != null)
        {
            container.Inject(m_levelsConfig);
        }
    }
}
