using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>An album tab: entries wrapping items with their place in the opening order; <see cref="Items"/> are the wrapped items in list order.</summary>
public class AlbumItemsConfig : ShopItemsConfigBase
{
    [SerializeField]
    private List<AlbumItemConfig> m_items = new();

    private readonly List<RewardConfig> m_resolved = new();

    public AlbumItemsConfig()
        : base(isAlbum: true)
    {
    }

    public override IReadOnlyList<RewardConfig> Items => m_resolved;

    protected IReadOnlyList<AlbumItemConfig> Entries => m_items;

    /// <summary>The first entry whose <see cref="AlbumItemConfig.OpenIndex"/> is <paramref name="index"/>.</summary>
    /// <exception cref="KeyNotFoundException">No entry has that index.</exception>
    public AlbumItemConfig GetConfig(int index)
    {
        foreach (var entry in m_items)
        {
            if (entry.OpenIndex == index)
            {
                return entry;
            }
        }

        throw new KeyNotFoundException($"Album '{AssetName}': no entry opens at {index}.");
    }

    /// <summary>The entries opening at <paramref name="index"/> or later.</summary>
    public List<AlbumItemConfig> GetAvailableConfigs(int index) => m_items.FindAll(entry => entry.OpenIndex >= index);

    /// <exception cref="InvalidDataException">A named item does not exist or is not a shop item.</exception>
    public override void Resolve(Func<string, RewardConfig?> find)
    {
        m_resolved.Clear();
        foreach (var entry in m_items)
        {
            entry.ShopItemConfig = Find(find, entry.ShopItemConfigName) as AbstractShopItemConfig
                ?? throw new InvalidDataException($"Album '{AssetName}': '{entry.ShopItemConfigName}' is not a shop item.");
            m_resolved.Add(entry.ShopItemConfig);
        }
    }
}
