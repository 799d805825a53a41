using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// One catalogue entry: a reward and its icons. Content names the reward's configuration asset and the icons'
/// sprites; <see cref="Resolve"/> (run by <see cref="RewardsResources.Resolve"/>) finds them. An empty name
/// leaves its part unset.
/// </summary>
public sealed class RewardResourcesData
{
    [SerializeField]
    private string m_rewardConfig = string.Empty;

    [SerializeField]
    private string m_rewardIconSprite = string.Empty;

    [SerializeField]
    private string m_rewardSmallIconSprite = string.Empty;

    public RewardConfig? RewardConfig { get; private set; }

    public Sprite? RewardIconSprite { get; private set; }

    public Sprite? RewardSmallIconSprite { get; private set; }

    /// <summary>The small icon, or the large one for an entry without a small one.</summary>
    public Sprite? SmallIconOrIcon => RewardSmallIconSprite ?? RewardIconSprite;

    /// <exception cref="InvalidDataException">A named configuration or sprite does not exist: the content is broken.</exception>
    public void Resolve(AssetCatalog catalog, SpriteAtlas atlas, ILog log)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        RewardConfig = null;
        if (!string.IsNullOrEmpty(m_rewardConfig))
        {
            RewardConfig = catalog.LoadNow<RewardConfig>(m_rewardConfig)
                ?? throw new InvalidDataException($"{this}: the catalogue has no RewardConfig '{m_rewardConfig}'.");
            RewardConfig.SetIdFromName(log);
        }

        RewardIconSprite = Draw(m_rewardIconSprite, atlas);
        RewardSmallIconSprite = Draw(m_rewardSmallIconSprite, atlas);
    }

    public override string ToString() =>
        $"[RewardResourcesData rewardConfig={m_rewardConfig} rewardIconSprite={m_rewardIconSprite} rewardSmallIconSprite={m_rewardSmallIconSprite}]";

    private Sprite? Draw(string name, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        try
        {
            return atlas.Get(name);
        }
        catch (KeyNotFoundException exception)
        {
            throw new InvalidDataException($"{this}: {exception.Message}", exception);
        }
    }
}
