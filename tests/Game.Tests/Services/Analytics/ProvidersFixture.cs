/*
 * Builds the analytics stack for tests: one dispatcher, five provider managers and local SDKs
 * whose events land in one file per provider under a fresh temp folder. The constructor creates
 * the SDKs, hands each to its manager and initializes the managers, so a test can send through
 * Dispatcher at once and read the result back with Lines. The files and the uploader share one
 * fixed clock, and warnings go to the in-memory Log. Dispose shuts down the managers and the
 * Amplitude SDK before it deletes the folder.
 */
using System.Collections.Concurrent;
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Tests.Services.Analytics;

/// <summary>
/// The dispatcher with the five provider managers over the desktop's local SDKs, writing their files in a temp
/// folder, the product-analytics uploader reporting to <see cref="UploadFailures"/>; the mobile analytics service is ready when <see cref="FirebaseReady"/> says so.
/// </summary>
internal sealed class ProvidersFixture : IDisposable
{
    public static readonly DateTime Now = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<AnalyticsManager> m_managers = new();

    public ProvidersFixture(bool firebaseReady = true, string? amplitudeUrl = null, AmplitudeUploadTimings? timings = null)
    {
        Folder = Directory.CreateTempSubdirectory("analytics-").FullName;
        FirebaseReady = new ReactiveProperty<bool>(firebaseReady);
        ILog log = new Logger(Log);
        var settings = new AnalyticsSettings { DataFolder = Folder, AmplitudeUrl = amplitudeUrl };
        var config = new AnalyticsConfig();
        // Reads Folder and Clock when called, so Folder must be assigned first; the property
        // initializers have already set Clock and Log by then.
        AnalyticsEventFile File(string provider) => AnalyticsEventFile.For(Folder, provider, Clock, log.Warning);
        FacebookSdk = new LocalFacebookSdk(File("facebook"));
        var facebook = new FacebookManager(FacebookSdk, log);
        // The SDK calls this factory with its url and key; failures go to a concurrent queue
        // because the uploader reports from its own thread.
        Amplitude = new LocalAmplitudeSdk(File("amplitude"), (url, key) => AmplitudeEventUploader.TryCreate(url, key, "device-1", Clock, UploadFailures.Enqueue, timings));
        m_managers.Add(new FacebookAnalyticsManager(Dispatcher, log, settings, FacebookSdk, facebook));
        m_managers.Add(new AppMetricaAnalyticsManager(Dispatcher, log, settings, new LocalAppMetricaSdk(File("appmetrica"))));
        m_managers.Add(new FirebaseAnalyticsManager(Dispatcher, log, settings, new LocalFirebaseAnalyticsSdk(File("firebase")), FirebaseReady));
        AppsFlyer = new LocalAppsFlyerSdk(File("appsflyer"), () => "device-1");
        AppsFlyer.StartSdk();
        m_managers.Add(new AppsflyerAnalyticsManager(Dispatcher, log, settings, AppsFlyer));
        m_managers.Add(new AmplitudeAnalyticsManager(Dispatcher, log, settings, Amplitude, config));
        foreach (var manager in m_managers)
        {
            manager.Initialize();
        }

        // Runs after the loop, so the analytics manager that was given this object is already
        // initialized when it starts.
        facebook.Initialize();
    }

    /// <summary>
    /// The same names given to File in the constructor, and the ones Lines accepts.
    /// </summary>
    public static IReadOnlyList<string> Providers { get; } = ["facebook", "appmetrica", "firebase", "appsflyer", "amplitude"];

    public string Folder { get; }

    public FixedWallClock Clock { get; } = new(Now);

    public MemoryLogSink Log { get; } = new();

    /// <summary>What the uploader reported, from its own thread.</summary>
    public ConcurrentQueue<string> UploadFailures { get; } = new();

    public TavroAdsAnalytics Dispatcher { get; } = new();

    public ReactiveProperty<bool> FirebaseReady { get; }

    public LocalAmplitudeSdk Amplitude { get; }

    public LocalFacebookSdk FacebookSdk { get; }

    public LocalAppsFlyerSdk AppsFlyer { get; }

    public FirebaseAnalyticsManager Firebase => m_managers.OfType<FirebaseAnalyticsManager>().Single();

    /// <summary>The lines of a provider's file; none when it was never written.</summary>
    public IReadOnlyList<string> Lines(string provider)
    {
        var path = Path.Combine(Folder, AnalyticsEventFile.FolderName, provider + ".jsonl");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        foreach (var manager in m_managers)
        {
            manager.Dispose();
        }

        // The folder goes last, since the SDKs keep their files in it.
        Amplitude.Dispose();
        Directory.Delete(Folder, true);
    }
}
