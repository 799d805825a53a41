using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.App;

/// <summary>
/// Plays <c>--ad</c>: on its frame asks the game's <see cref="IAds"/> (the proxy over whatever serves ads) for
/// the ad with the placement "debug", and logs how it ends, so a developer sees an ad before any game flow asks.
/// </summary>
public sealed class ScriptedAdRequest : IFrameSystem
{
    public const string RewardGrantedMessage = "Ads: debug rewarded video: reward granted";

    private readonly ScriptedAd m_ad;
    private readonly GameBoot m_boot;
    private readonly ILog m_log;

    public ScriptedAdRequest(ScriptedAd ad, GameBoot boot, ILog log, World world)
    {
        m_ad = ad;
        m_boot = boot;
        m_log = log;
        world.AddSystem(FramePhase.LateUpdate, this);
    }

    public void RunFrame(World world)
    {
        if (world.Time.FrameCount != m_ad.Frame)
        {
            return;
        }

        var ads = m_boot.Project.Container.Resolve<IAds>();
        if (!m_ad.IsRewarded)
        {
            var shown = ads.ShowInterstitial(AdPlacements.Debug);
            m_log.Info(shown ? "Ads: debug interstitial shown" : "Ads: debug interstitial not shown");
            return;
        }

        m_log.Info("Ads: debug rewarded video asked for");
        ads.TryShowRewardedVideo(
            () => m_log.Info("Ads: debug rewarded video closed"),
            null,
            () => m_log.Info(RewardGrantedMessage),
            code => m_log.Info($"Ads: debug rewarded video failed with {code}"),
            AdPlacements.Debug);
    }
}
