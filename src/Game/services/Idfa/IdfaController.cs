using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Idfa;

/// <summary>
/// The tracking-consent request (iOS only; <see cref="IdfaInstaller"/> binds it there). <see cref="IdfaWaiter"/>
/// calls <see cref="ShowRequest"/> at boot, which completes at once; the platform's answer, were a request made,
/// would go to <see cref="OnAuthorizationRequestDone"/>, which reports a denial or an authorization to analytics.
/// </summary>
public sealed class IdfaController
{
    public const string MIN_IOS_VERSION = "14.5";
    public const string SHOWED_KEY = "IDFA_REQUEST_SHOWED";
    public const string AllowEvent = "popup_idfa_allow";
    public const string DenyEvent = "popup_idfa_deny";

    private readonly IAnalytics m_analytics;
    private readonly IPreferences m_preferences;
    private readonly ILog m_log;
    private readonly Dictionary<string, object> m_analyticsParams = new() { ["popup_type"] = "native" };

    public IdfaController(IAnalytics analytics, IPreferences preferences, ILog log)
    {
        m_analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
        m_preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>Whether the request has been shown, kept in the preferences under <see cref="SHOWED_KEY"/> as 1 or 0.</summary>
    public bool IsRequestShowed
    {
        get => m_preferences.GetString(SHOWED_KEY) is { Length: > 0 } text && text != "0";
        set => m_preferences.SetString(SHOWED_KEY, value ? "1" : "0");
    }

    /// <summary>Whether the system is recent enough to ask; the platform request is not made here, so never.</summary>
    public static bool CheckIOSVersion() => false;

    /// <summary>Completes the boot's wait at once: no platform request is made.</summary>
    public void ShowRequest(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(true);
    }

    /// <summary>The platform's answer to an authorization request: a denial or an authorization is reported to analytics, every answer logged.</summary>
    public void OnAuthorizationRequestDone(AuthorizationStatus status)
    {
        switch (status)
        {
            case AuthorizationStatus.DENIED:
                m_analytics.CustomEvent(DenyEvent, m_analyticsParams, AnalyticsType.Default, true);
                break;
            case AuthorizationStatus.AUTHORIZED:
                m_analytics.CustomEvent(AllowEvent, m_analyticsParams, AnalyticsType.Default, true);
                break;
        }

        m_log.Info("IDFA AuthorizationStatus: " + status);
    }
}
