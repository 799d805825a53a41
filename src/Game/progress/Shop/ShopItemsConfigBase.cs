using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>One tab of the shop: its items in display order, and whether it is an album opened item by item.</summary>
public abstract class ShopItemsConfigBase : ConfigAsset
{
    [SerializeField]
    private bool m_isAlbum;

    protected ShopItemsConfigBase(bool isAlbum)
    {
        m_isAlbum = isAlbum;
    }

    public bool IsAlbum => m_isAlbum;

    public abstract IReadOnlyList<RewardConfig> Items { get; }

    /// <summary>Finds the items content names; <paramref name="find"/> gives the item of an asset name.</summary>
    /// <exception cref="InvalidDataException">A named item does not exist.</exception>
    public abstract void Resolve(Func<string, RewardConfig?> find);

    protected RewardConfig Find(Func<string, RewardConfig?> find, string name)
    {
        ArgumentNullException.ThrowIfNull(find);
        return find(name) ?? throw new InvalidDataException($"Shop tab '{AssetName}': no item '{name}'.");
    }
}
