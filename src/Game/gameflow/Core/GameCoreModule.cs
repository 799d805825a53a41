using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameplay;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;
using ShippedLevels = TinyHavoc.Game.Gameplay.LevelBuilding.LevelLoader;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The main module: it hosts the game flow's animator (<see cref="Flow"/>, playing <see cref="GameFlowGraph"/>
/// with states injected from this module's container), the level loader, the cameras and the one baby. Its
/// init adds the common analytics parameters and, when the application names a level, points the flow at it
/// with no menu; the boot's loading screen waits until the flow has left its loading state. Its UI tells it
/// when a sub-level has been shown and the stick handed over (<see cref="OnSubLevelPlayable"/>), and
/// <see cref="SubLevelPlayable"/> passes that on.
/// </summary>
public sealed class GameCoreModule : Module, LoadingController.ILoadingWaiter
{
    public const string LevelNumberParameter = "level_number";
    public const string SubLevelIdParameter = "sublevel_id";
    public const string CoinsParameter = "coins";

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private User m_user = null!;

    [Inject]
    private GameCoreConfig m_gameConfig = null!;

    [Inject]
    private LevelSessionSettings m_settings = null!;

    [Inject]
    private StateManagerProxy m_proxy = null!;

    [Inject]
    private LevelLoader m_levelLoader = null!;

    [Inject]
    private DiContainer m_container = null!;

    [Inject]
    private AssetCatalog m_catalog = null!;

    private Played? m_played;

    /// <summary>Raised each time a sub-level has been shown with its panel and the baby has its stick.</summary>
    public event Action<IPlayedLevel>? SubLevelPlayable;

    /// <summary>The flow animator; set by the template.</summary>
    public Animator Flow { get; set; } = null!;

    public LevelLoader LevelLoader => m_levelLoader;

    /// <summary>The level being played now, or null.</summary>
    public IPlayedLevel? PlayedLevel => m_played;

    /// <summary>The sub-level the flow plays next (or now): the one the application named, else the user's.</summary>
    public string TargetLevelId => m_user.GetTargetLevelId(m_gameConfig, World.Log);

    /// <summary>What the level played last reported; None while it is played.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>A level could not be shown; the loader logged why.</summary>
    public bool HasFailed { get; private set; }

    public bool NeedWaitLoadingScreen() => Flow.GetBehaviour<ILoadingState>() is { IsComplete: false };

    /// <summary>Called by the module's UI once the sub-level shows and its panel has handed the stick to the baby.</summary>
    public void OnSubLevelPlayable(VariableJoystick stick)
    {
        if (m_levelLoader.CurrentLevel is not Gameplay.Level.BabyLevel level || level.GetComponentInParent<LevelFileHouse>(true)?.Built is not { } built)
        {
            return;
        }

        m_played = new Played(World, m_container.Resolve<BabyPlayer>(), stick, level, built);
        Outcome = LevelOutcome.None;
        World.Log.Info($"Playing {m_levelLoader.CurrentLevelId}");
        SubLevelPlayable?.Invoke(m_played);
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_analytics.ParametersFiller.Add(FillDefaultParameters);
        if (m_settings.LevelId is { } named)
        {
            m_gameConfig.TargetLevelOverride = named;
            m_gameConfig.ShowMenu = false;
            if (m_gameConfig.LevelsConfigAddressable.GetLevel(named) == null)
            {
                m_gameConfig.LevelsConfigAddressable.AddFile(m_catalog, named, ShippedLevels.PathOf(named, m_catalog.ContentRoot));
            }
        }

        m_levelLoader.LevelShowFailed += OnLevelShowFailed;
        m_proxy.OnLevelCompleteEvent += OnLevelWon;
        m_proxy.OnLevelFailEvent += OnLevelLost;
    }

    protected override void OnDeInit()
    {
        m_proxy.OnLevelCompleteEvent -= OnLevelWon;
        m_proxy.OnLevelFailEvent -= OnLevelLost;
        m_levelLoader.LevelShowFailed -= OnLevelShowFailed;
        m_analytics.ParametersFiller.Remove(FillDefaultParameters);
        base.OnDeInit();
    }

    private void OnLevelWon() => Report(LevelOutcome.Won, OutcomeTexts.Won);

    private void OnLevelLost() => Report(LevelOutcome.Lost, OutcomeTexts.Lost);

    private void Report(LevelOutcome outcome, string text)
    {
        if (m_played == null || Outcome != LevelOutcome.None)
        {
            return;
        }

        Outcome = outcome;
        World.Log.Info($"{m_levelLoader.CurrentLevelId}: {text}");
    }

    private void OnLevelShowFailed(string levelId)
    {
        HasFailed = true;
        m_played = null;
        if (m_settings.CloseOnFailure)
        {
            m_settings.Close();
        }
    }

    private Dictionary<string, object> FillDefaultParameters(Dictionary<string, object> parameters)
    {
        var data = m_user.Data;
        parameters[LevelNumberParameter] = data.CurrentLevelNumber;
        var subLevels = m_gameConfig.LevelsConfig.GetLevelConfig(Math.Max(0, data.CurrentLevelNumber - 1)).SubLevels;
        if (subLevels.Count > 0)
        {
            var playing = data.CurrentLevelNumber == data.CurrentLevelIndex.Value + 1;
            parameters[SubLevelIdParameter] = playing ? subLevels[Math.Clamp(data.CurrentSubLevel.Value, 0, subLevels.Count - 1)] : subLevels[^1];
        }

        parameters[CoinsParameter] = m_user.CoinsCount;
        return parameters;
    }

    private sealed record Played(World World, BabyPlayer Baby, VariableJoystick Stick, Gameplay.Level.BabyLevel Level, Gameplay.LevelBuilding.BuiltLevel Built) : IPlayedLevel;
}
