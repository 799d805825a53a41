using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// One outside analytics service. The analytics installer makes each at start; when the container initialises
/// it, it registers with the <see cref="TavroAdsAnalytics"/> dispatcher, which hands it every event. An event
/// whose mask holds <see cref="AnalyticsType"/> is sent at once while the service is initialised, otherwise held
/// in <see cref="AwaitingAnalyticsEvents"/> until <see cref="OnInitialized"/>; consent withdrawn drops what is held.
/// </summary>
public abstract class AnalyticsManager : IInitializable, IDisposable
{
    private readonly List<AnalyticsEvent> m_awaitingAnalyticsEvents = new();
    private readonly TavroAdsAnalytics m_dispatcher;
    private readonly ILog m_log;
    private readonly bool m_logEvents;
    private string? m_logPrefix;

    protected AnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings)
    {
        m_dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        m_logEvents = (settings ?? throw new ArgumentNullException(nameof(settings))).LogEvents;
    }

    public AnalyticsStatus SendStatus { get; private set; } = AnalyticsStatus.Enabled;

    public IReadOnlyList<AnalyticsEvent> AwaitingAnalyticsEvents => m_awaitingAnalyticsEvents;

    public abstract AnalyticsType AnalyticsType { get; }

    public abstract bool IsInitialized { get; }

    public void Initialize()
    {
        OnAwake();
        m_dispatcher.Register(this);
        if (SendStatus != m_dispatcher.SendStatus)
        {
            OnShareAnalyticsDataValueSet(m_dispatcher.SendStatus);
        }
    }

    public virtual void Dispose() => m_dispatcher.Unregister(this);

    /// <summary>Sends the event if its mask names this service; holds it while the service is not initialised.</summary>
    public void Receive(AnalyticsEvent analyticsEvent, AnalyticsType mask)
    {
        if ((mask & AnalyticsType) == 0 || SendStatus == AnalyticsStatus.Disabled)
        {
            return;
        }

        if (SendStatus.IsEnabled() && IsInitialized)
        {
            SendEvent(analyticsEvent.Name, analyticsEvent.Parameters);
            if (m_logEvents)
            {
                m_logPrefix ??= "[event_" + AnalyticsType.ToString().ToLowerInvariant() + "] ";
                m_log.Info(m_logPrefix + analyticsEvent);
            }
        }
        else
        {
            m_awaitingAnalyticsEvents.Add(analyticsEvent);
        }
    }

    public virtual void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        SendStatus = status;
        if (status == AnalyticsStatus.Disabled)
        {
            m_awaitingAnalyticsEvents.Clear();
        }
        else if (IsInitialized)
        {
            SendAwaitingEvents();
        }
    }

    /// <summary>The service has become ready: what was held goes out, in order.</summary>
    protected virtual void OnInitialized()
    {
        if (SendStatus.IsEnabled())
        {
            SendAwaitingEvents();
        }
    }

    /// <summary>Run when the container initialises the manager, before it registers.</summary>
    protected virtual void OnAwake()
    {
    }

    protected abstract void SendEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>The parameters as texts, "NULL" for a missing value, for the services that take texts only.</summary>
    protected static Dictionary<string, string> AsTexts(IReadOnlyDictionary<string, object> parameters)
    {
        var texts = new Dictionary<string, string>(parameters.Count);
        foreach (var (name, value) in parameters)
        {
            texts[name] = value is null ? "NULL" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "NULL";
        }

        return texts;
    }

    private void SendAwaitingEvents()
    {
        var held = m_awaitingAnalyticsEvents.ToArray();
        m_awaitingAnalyticsEvents.Clear();
        foreach (var analyticsEvent in held)
        {
            Receive(analyticsEvent, AnalyticsType);
        }
    }
}
