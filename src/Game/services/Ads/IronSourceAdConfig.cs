using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The mediation adapter's configuration: the pacing and the mediation application key.</summary>
public sealed class IronSourceAdConfig : AbstractAdConfig
{
    [SerializeField]
    private CrossPlatformKey m_key = new();

    public CrossPlatformKey Key => m_key;
}
