using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using UIManager = TinyHavoc.Game.Framework.UI.UIManager;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Gameflow;

/// <summary>
/// The shipped boot, headless, with the game core module running the shipped flow graph over the shipped
/// levels (houses without adults), and recording analytics. The configuring action runs before the flow's
/// first state; the tests then drive the flow through the proxy, as the level and the result screen do.
/// </summary>
internal sealed class FlowRig
{
    private IPlayedLevel? m_lastPlayed;

    public FlowRig(Action<GameCoreConfig>? configure = null, string? levelId = null, IAds? ads = null)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        Host.World.ExceptionHandler = exception => throw exception;
        Boot = GameBoot.Start(Host.World, new GameBootSettings
        {
            Preferences = Preferences,
            Levels = new LevelSessionSettings { LevelId = levelId, Close = () => { }, WithAdults = false },
            UseQuontaLoadings = false,
        });
        var container = Boot.Project.Container;
        container.Rebind<IAnalytics>().FromInstance(Analytics);
        if (ads != null)
        {
            container.Rebind<IAds>().FromInstance(ads);
        }

        Config = container.Resolve<GameCoreConfig>();
        configure?.Invoke(Config);
        Proxy = container.Resolve<StateManagerProxy>();
        User = container.Resolve<User>();
        Ui = container.Resolve<UIManager>();
        LastSession = container.Resolve<GameCoreDataModel>().LastSessionData;

        Assert.True(Host.RunUntil(() => Boot.MainModule != null, 5f), "the main module was not shown");
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public GameBoot Boot { get; }

    public GameCoreConfig Config { get; }

    public StateManagerProxy Proxy { get; }

    public User User { get; }

    public UIManager Ui { get; }

    public SessionArgs LastSession { get; }

    public GameCoreModule Core => (GameCoreModule)Boot.MainModule!;

    public BaseGameState? State => Proxy.CurrentState;

    public int SubLevels => Core.Flow.GetInt(GameState.Parameters.SubLevels);

    public int Restarts => Core.Flow.GetInt(GameState.Parameters.Restarts);

    public IEnumerable<string> EventNames => Analytics.Events.Select(e => e.Name);

    public void WaitFor<T>(float seconds = 3f)
        where T : BaseGameState =>
        Assert.True(Host.RunUntil(() => State is T, seconds), $"the flow is in {State?.GetType().Name ?? "no state"}, not {typeof(T).Name}");

    /// <summary>Waits for the next sub-level to be playable, as the level would report only then.</summary>
    public IPlayedLevel WaitForPlay()
    {
        WaitFor<SubLevelStartState>();
        Assert.True(Host.RunUntil(() => Core.PlayedLevel is { } played && played != m_lastPlayed && Ui.IsShow(UIPanels.GamePanel), 3f), $"the sub-level never became playable: {Core.LevelLoader.CurrentLevelId} showed={Core.LevelLoader.IsLevelShowed} panel={Ui.IsShow(UIPanels.GamePanel)} state={State?.GetType().Name} sub={User.Data.CurrentSubLevel.Value} log={string.Join(" / ", Log.Lines.Select(l => l.Line).Where(l => l.Contains("rror")))}");
        m_lastPlayed = Core.PlayedLevel;
        return m_lastPlayed!;
    }

    /// <summary>Waits for the level-won state to show the result screen's panel.</summary>
    public void WaitForResultScreen()
    {
        WaitFor<CustomLevelCompleteState>();
        Assert.True(Host.RunUntil(() => Ui.IsShow(UIPanels.ResultPanel), 3f), "the result panel was not shown");
    }

    /// <summary>Waits for the result screen after a win and ends it as its last screen does, through the proxy.</summary>
    public void FinishResultScreen()
    {
        WaitForResultScreen();
        Proxy.OnReturnToMenu();
    }

    /// <summary>From the menu: the start button's report, then play until the sub-level is on.</summary>
    public IPlayedLevel Start()
    {
        WaitFor<MenuState>();
        Proxy.OnStateComplete();
        return WaitForPlay();
    }

    public (string Name, Dictionary<string, object> Parameters) Last(string eventName)
    {
        var found = Analytics.Events.FindLast(e => e.Name == eventName);
        Assert.True(found.Name != null, $"no {eventName} was sent");
        return (found.Name, found.Parameters);
    }
}
