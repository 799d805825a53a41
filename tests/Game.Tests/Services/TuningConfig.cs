/*
 * Gives the remote-configuration tests an asset whose private fields are tied to remote keys by
 * attributes and read back through plain properties.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Tests.Services;

/// <summary>A remote-configurable asset with one field of each kind, under the game's own remote keys.</summary>
internal sealed class TuningConfig : RemoteConfig
{
    public const string Name = "TuningConfig";

    /// <summary>
    /// Tests take 30 as the sign that neither a fetched nor a stored value was applied.
    /// </summary>
    [SerializeField]
    [RemoteFloatField("interstitial_timeout")]
    private float m_interstitialTimeout = 30f;

    [SerializeField]
    [RemoteIntField("show_multiplier_each_level")]
    private int m_showMultiplierEachLevel = 2;

    /// <summary>
    /// The value arrives as JSON text and becomes the type named in the attribute.
    /// </summary>
    [SerializeField]
    [RemoteJSONField("levels_config_list", typeof(List<string>))]
    private List<string> m_levels = ["level_01"];

    public float InterstitialTimeout => m_interstitialTimeout;

    public int ShowMultiplierEachLevel => m_showMultiplierEachLevel;

    public IReadOnlyList<string> Levels => m_levels;
}
