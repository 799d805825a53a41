using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// How remote configuration runs: on or off, how long the boot waits for the fetch, and where the
/// remote-configuration service answers. The remote-configuration installer binds it; the
/// <see cref="FirebaseManager"/> and the <see cref="FirebaseWaiter"/> read it.
/// </summary>
public sealed class FirebaseConfig : ConfigAsset
{
    public const string ResourceName = "FirebaseConfig";

    [SerializeField]
    private bool m_isRemoteConfigEnable = true;

    [SerializeField]
    private float m_waitRemotesTimeout = 10f;

    [SerializeField]
    private string m_serviceAddress = string.Empty;

    public bool IsRemoteConfigEnable => m_isRemoteConfigEnable;

    /// <summary>Seconds of game time the boot waits for the fetch.</summary>
    public float WaitRemotesTimeout => m_waitRemotesTimeout;

    /// <summary>The http(s) or file address of the remote values (one JSON object of keys to texts); empty fetches nothing.</summary>
    public string ServiceAddress => m_serviceAddress;

    /// <summary>The preference key of the stored fallback values.</summary>
    public string DefaultConfigsKey => "firebase_default_config";

    /// <summary>The remote key of the A/B segment.</summary>
    public string GroupIdKey => "group_id";
}
