using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Tests.Services.Ads;

namespace TinyHavoc.Game.Tests.Services.Analytics;

/// <summary>
/// One launch of the game for the user-acquisition tracker: the device's preferences (shared by launches) at the
/// wall-clock time given, an ad manager whose notifications the test sends, and recording analytics. The tracker
/// initialises and, a frame later, counts the launch.
/// </summary>
internal sealed class UaLaunch
{
    public UaLaunch(IPreferences preferences, DateTime utcNow)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        Clock = new FixedWallClock(utcNow);
        Ads = ScriptedAdManager.Create(Host, new RecordingAnalytics());
        var storage = new Storage(preferences, new GameJson(new JsonTypeRegistry()), Host.World.Log);
        var appsFlyer = new LocalAppsFlyerSdk(AnalyticsEventFile.For(null, "appsflyer", Clock, _ => { }), () => "device-1");
        Controller = new UAEventsController(storage, Analytics, Ads, Clock, appsFlyer, new DesktopInstallReferrer(), Host.World, Host.World.Log)
        {
            TimeZone = TimeZoneInfo.Utc,
        };
        Controller.Initialize();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public FixedWallClock Clock { get; }

    public ScriptedAdManager Ads { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public UAEventsController Controller { get; }

    /// <summary>The milestone events sent to the user-acquisition providers, in order.</summary>
    public IEnumerable<string> UaEvents => Analytics.Events.Where(sent => sent.Type == AnalyticsType.UA).Select(sent => sent.Name);
}
