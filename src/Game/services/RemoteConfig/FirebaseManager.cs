using R3;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// The remote values of one project container. The remote-configuration installer makes it at start, kept
/// alive. When it starts it reads the stored fallbacks, checks the service, turns crash reports on, takes the
/// installation id and starts the fetch, which runs off the main thread; the answer comes back through the world's
/// <see cref="MainThreadQueue"/> and sets <see cref="IsFetched"/> and <see cref="IsFetchTried"/>. The boot's
/// <see cref="FirebaseWaiter"/> then calls <see cref="UpdateConfigs"/> once: every remote-configurable asset is
/// written (those loaded later as they load), the fallbacks are stored and <see cref="EventOnConfigUpdated"/> is raised.
/// </summary>
public sealed class FirebaseManager : Behaviour
{
    public const string AB_SEGMENT_EVENT = "ab_segment";
    public const string SEGMENT_NAME_PARAMETER = "segment_name";

    private const string LogPrefix = "FirebaseManager: ";

    private readonly ReactiveProperty<bool> m_isReady = new(false);
    private readonly ReactiveProperty<bool> m_isFetched = new(false);
    private readonly ReactiveProperty<bool> m_isFetchTried = new(false);
    private readonly ConfigMapper m_mapper;
    private DefaultConfigs m_defaultConfigs = null!;
    private IReadOnlyDictionary<string, string> m_remoteValues = new Dictionary<string, string>();
    private CancellationTokenSource? m_fetchCancellation;
    private bool m_isApplied;

    [Inject]
    private IRemoteConfigService m_service = null!;

    [Inject]
    private IInstallations m_installations = null!;

    [Inject]
    private ICrashReporter m_crashReporter = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private IPreferences m_preferences = null!;

    [Inject]
    private AssetCatalog m_catalog = null!;

    [Inject]
    private ILog m_log = null!;

    public FirebaseManager()
    {
        m_mapper = new ConfigMapper(this);
    }

    /// <summary>Raised once the remote values were applied; true when the boot stopped waiting for the fetch.</summary>
    public event Action<bool>? EventOnConfigUpdated;

    /// <summary>Raised for each key whose remote text did not parse and whose stored fallback was applied.</summary>
    public event Action<AffectedParameter>? EventOnConfigIssue;

    [Inject]
    public FirebaseConfig Config { get; private set; } = null!;

    /// <summary>The service can be used.</summary>
    public ReadOnlyReactiveProperty<bool> IsReady => m_isReady;

    /// <summary>A fetch has given values.</summary>
    public ReadOnlyReactiveProperty<bool> IsFetched => m_isFetched;

    /// <summary>A fetch has ended, with values or without.</summary>
    public ReadOnlyReactiveProperty<bool> IsFetchTried => m_isFetchTried;

    /// <summary>The A/B segment this installation is in; empty while the service is not ready or sent none.</summary>
    public string GroupID => m_isReady.Value ? GetConfig(Config.GroupIdKey) : string.Empty;

    /// <summary>The fetched text of <paramref name="key"/>; empty when there is none.</summary>
    public string GetConfig(string key) => m_remoteValues.GetValueOrDefault(key, string.Empty);

    /// <summary>The text last applied for <paramref name="key"/> (in this launch or an earlier one); empty when there is none.</summary>
    public string GetDefaultConfig(string key) => m_defaultConfigs.Get(key);

    public void SetDefaultValue(string key, string value) => m_defaultConfigs.Set(key, value);

    public void HandleRemoteConfigIssue(string parameterName, string receivedValue, string appliedValue) =>
        EventOnConfigIssue?.Invoke(new AffectedParameter(parameterName, receivedValue, appliedValue));

    /// <summary>
    /// Applies the remote values, once a run: to every loaded remote-configurable asset, to the keys of the kinds
    /// the catalogue loads later (and to each such asset as it loads), then stores the fallbacks. A fetch still
    /// running is cancelled: what it would bring is not applied in this run. Nothing happens when remote
    /// configuration is off.
    /// </summary>
    public void UpdateConfigs(bool isTimeOut)
    {
        if (!Config.IsRemoteConfigEnable || m_isApplied)
        {
            return;
        }

        m_isApplied = true;
        CancelFetch();
        foreach (var config in m_catalog.GetAllRemoteConfigs())
        {
            m_mapper.SetRemappedData(config);
        }

        foreach (var type in m_catalog.GetRemoteConfigTypes())
        {
            m_mapper.Decide(type);
        }

        m_defaultConfigs.Save();
        m_catalog.AssetCreated += OnAssetCreated;
        EventOnConfigUpdated?.Invoke(isTimeOut);
    }

    protected override void Awake()
    {
        m_defaultConfigs = new DefaultConfigs(m_preferences, Config.DefaultConfigsKey);
        if (Transform.Parent == null)
        {
            World.KeepAlive(GameObject);
        }
    }

    protected override void Start()
    {
        m_defaultConfigs.Load(m_log);
        if (!m_service.CheckDependencies(out var status))
        {
            m_log.Warning($"{LogPrefix}the remote-configuration service is not available ({status}); the boot waits for its time-out.");
            return;
        }

        m_isReady.Value = true;
        m_crashReporter.EnableCollection();
        var installationId = m_installations.RequestToken();
        if (Config.IsRemoteConfigEnable)
        {
            Fetch(installationId);
        }
    }

    protected override void OnDestroy()
    {
        CancelFetch();
        m_catalog.AssetCreated -= OnAssetCreated;
        m_isReady.Dispose();
        m_isFetched.Dispose();
        m_isFetchTried.Dispose();
    }

    private void Fetch(string installationId)
    {
        m_fetchCancellation = new CancellationTokenSource();
        var queue = MainThreadQueue.Of(World);
        queue.Track(FetchAsync(installationId, queue, m_fetchCancellation.Token));
    }

    // Started on the main thread; an answer known at once (nothing to fetch) is handled there and then, a later one
    // comes back through the queue from whichever thread the service completed on.
    private async Task FetchAsync(string installationId, MainThreadQueue queue, CancellationToken cancellation)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        RemoteFetchResult result;
        try
        {
            result = await m_service.FetchAsync(installationId, cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return;
        }
        catch (Exception exception)
        {
            result = RemoteFetchResult.Failed($"the service broke down: {exception.GetType().Name}: {exception.Message}");
        }

        if (Environment.CurrentManagedThreadId == mainThread)
        {
            OnFetchEnded(result);
        }
        else
        {
            queue.Post(() => OnFetchEnded(result));
        }
    }

    private void OnFetchEnded(RemoteFetchResult result)
    {
        // Cancelled (the values were applied without it, or the manager is gone) after the answer was on its way.
        if (m_fetchCancellation == null || IsDestroyed)
        {
            return;
        }

        m_fetchCancellation.Dispose();
        m_fetchCancellation = null;
        if (result.Values is { } values)
        {
            m_remoteValues = values;
            m_log.Info($"{LogPrefix}fetched {values.Count} remote values.");
            m_isFetched.Value = true;
            SendSegment();
        }
        else if (result == RemoteFetchResult.NoAddress)
        {
            m_log.Info(LogPrefix + result.Problem + ".");
        }
        else
        {
            m_log.Warning($"{LogPrefix}the fetch failed: {result.Problem}; the last applied values stay.");
        }

        m_isFetchTried.Value = true;
    }

    private void SendSegment()
    {
        if (GroupID is { Length: > 0 } group)
        {
            m_analytics.CustomEvent(AB_SEGMENT_EVENT, new Dictionary<string, object> { [SEGMENT_NAME_PARAMETER] = group }, AnalyticsType.Default, false);
        }
    }

    private void CancelFetch()
    {
        if (m_fetchCancellation == null)
        {
            return;
        }

        m_fetchCancellation.Cancel();
        m_fetchCancellation.Dispose();
        m_fetchCancellation = null;
    }

    private void OnAssetCreated(AssetEntry entry, object asset)
    {
        if (asset is not RemoteConfig config)
        {
            return;
        }

        m_mapper.SetRemappedData(config);
        if (m_defaultConfigs.HasChanged)
        {
            m_defaultConfigs.Save();
        }
    }
}
