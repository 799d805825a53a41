using System.Globalization;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// Something the player can receive, as a configuration asset that makes the matching item of the user model.
/// <see cref="GetReward"/> grants it; the catalogue (<see cref="RewardsResources"/>) finds its icons and models
/// by <see cref="Id"/>, and fills a blank id from the asset's name when it resolves its entries.
/// </summary>
public abstract class RewardConfig : ConfigAsset
{
    public const string GiftIdParam = "gift_id";

    [SerializeField]
    [RewardId]
    private string m_id = string.Empty;

    public string Id => m_id;

    /// <summary>The runtime type and the asset's content as JSON, for logs.</summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0}: {1}]", GetType().Name, ConfigAssetLoader.ToJson(this));

    /// <summary>A new item on every call, so granting twice never shares one object.</summary>
    public abstract IItem GetRewardItem();

    public virtual Dictionary<string, object> GetAnalyticsParams() => new() { [GiftIdParam] = m_id };

    /// <summary>Gives a reward made without an id its asset's name, and says so in the log.</summary>
    public void SetIdFromName(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrEmpty(m_id))
        {
            m_id = AssetName;
            log.Info("SetIdFromName " + this);
        }
    }
}
