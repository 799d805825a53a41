using R3;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// Starts the social SDK when the container initialises it (one per project container, made by the analytics
/// installer): reports app activation once the SDK is up and sets <see cref="IsInitialized"/>, which
/// <see cref="FacebookAnalyticsManager"/> follows. A failed start leaves it false, so that service's events wait.
/// </summary>
public sealed class FacebookManager : IInitializable, IDisposable
{
    private readonly IFacebookSdk m_sdk;
    private readonly ILog m_log;
    private readonly ReactiveProperty<bool> m_isInitialized = new(false);
    private bool m_isInitializing;

    public FacebookManager(IFacebookSdk sdk, ILog log)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public ReadOnlyReactiveProperty<bool> IsInitialized => m_isInitialized;

    /// <summary>Whether the SDK last reported the game as shown.</summary>
    public bool IsGameShown { get; private set; } = true;

    public void Initialize()
    {
        if (m_isInitializing)
        {
            return;
        }

        if (m_sdk.IsInitialized)
        {
            m_sdk.ActivateApp();
            m_isInitialized.Value = true;
            return;
        }

        m_isInitializing = true;
        m_sdk.Init(OnInitComplete, shown => IsGameShown = shown);
    }

    public void Dispose() => m_isInitialized.Dispose();

    private void OnInitComplete()
    {
        m_isInitializing = false;
        if (!m_sdk.IsInitialized)
        {
            m_log.Warning("FacebookManager: the social SDK failed to initialise; its events wait.");
            return;
        }

        m_sdk.ActivateApp();
        m_isInitialized.Value = true;
    }
}
