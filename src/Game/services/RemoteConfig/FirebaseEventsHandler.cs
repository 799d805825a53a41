using Newtonsoft.Json;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// Reports how applying the remote values went. It sits on the <see cref="FirebaseManager"/>'s object and,
/// while enabled, collects the manager's issues; when the manager has applied the values it sends one event to
/// the app-metrics service: <see cref="REMOTE_CONFIG_TIMEOUT"/> when the boot stopped waiting,
/// <see cref="REMOTE_CONFIG_APPLIED"/> when every value parsed, else <see cref="REMOTE_CONFIG_RECEIVED"/> with
/// the issue written to the error log and to the crash reporter.
/// </summary>
public sealed class FirebaseEventsHandler : Behaviour
{
    public const string ERROR_NAME = "remote_config_issue";
    public const string REMOTE_CONFIG_APPLIED = "remote_config_applied";
    public const string REMOTE_CONFIG_RECEIVED = "remote_config_received";
    public const string REMOTE_CONFIG_TIMEOUT = "remote_config_timeout";

    // One list per manager, not one per process: a second world (a test, a bench) must not report the first one's values.
    private readonly List<AffectedParameter> m_affectedParameters = new();
    private FirebaseManager? m_manager;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private ICrashReporter m_crashReporter = null!;

    [Inject]
    private RemoteConfigSettings m_settings = null!;

    [Inject]
    private ILog m_log = null!;

    /// <summary>Every value that fell back so far; it only grows.</summary>
    public IReadOnlyList<AffectedParameter> AffectedParameters => m_affectedParameters;

    protected override void OnEnable()
    {
        m_manager = GetComponent<FirebaseManager>()
            ?? throw new InvalidOperationException("FirebaseEventsHandler: its object has no FirebaseManager.");
        m_manager.EventOnConfigIssue += OnConfigIssue;
        m_manager.EventOnConfigUpdated += OnConfigUpdated;
    }

    protected override void OnDisable()
    {
        if (m_manager != null)
        {
            m_manager.EventOnConfigIssue -= OnConfigIssue;
            m_manager.EventOnConfigUpdated -= OnConfigUpdated;
        }
    }

    private void OnConfigIssue(AffectedParameter parameter) => m_affectedParameters.Add(parameter);

    private void OnConfigUpdated(bool isTimeOut)
    {
        if (isTimeOut)
        {
            Send(REMOTE_CONFIG_TIMEOUT);
            if (m_affectedParameters.Count > 0)
            {
                m_log.Error(IssueMessage());
            }

            return;
        }

        if (m_affectedParameters.Count == 0)
        {
            Send(REMOTE_CONFIG_APPLIED);
            return;
        }

        Send(REMOTE_CONFIG_RECEIVED);
        var message = IssueMessage();
        m_log.Error(message);
        m_crashReporter.LogNonFatal(message);
    }

    private void Send(string eventName) => m_analytics.CustomEvent(eventName, new Dictionary<string, object>(), AnalyticsType.AppMetrica, true);

    private string IssueMessage() =>
        $"[{ERROR_NAME}]: " + JsonConvert.SerializeObject(new RemoteConfigIssue(m_settings.ApplicationVersion, m_affectedParameters)).ToLowerInvariant();
}
