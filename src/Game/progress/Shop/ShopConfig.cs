using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop's configuration: its tabs in order (content names them by asset name) and the pace of the random
/// open. <see cref="ShopInstaller"/> loads and resolves it at boot and binds it for the panel, the tabs
/// controller and <see cref="ShopDefaultItemsController"/>.
/// </summary>
public sealed class ShopConfig : ConfigAsset
{
    public const string AssetKey = "shop/ShopConfig.json";

    [SerializeField]
    private float m_randomSpeed = 0.25f;

    [SerializeField]
    private int m_randomLoop = 5;

    [SerializeField]
    private List<string> m_tabs = new();

    private readonly List<ShopItemsConfigBase> m_resolvedTabs = new();

    /// <summary>Seconds per step of the random open.</summary>
    public float RandomSpeed => m_randomSpeed;

    /// <summary>Hops of the random open before it lands.</summary>
    public int RandomLoop => m_randomLoop;

    public int TabsCount => m_resolvedTabs.Count;

    public IReadOnlyList<ShopItemsConfigBase> Tabs => m_resolvedTabs;

    /// <summary>The tab at <paramref name="index"/>, or null outside the list.</summary>
    public ShopItemsConfigBase? GetTabConfig(int index) => index >= 0 && index < m_resolvedTabs.Count ? m_resolvedTabs[index] : null;

    /// <summary>Finds the tabs and their items by asset name; each item gets its id from its name when content gave none.</summary>
    /// <exception cref="InvalidDataException">A named tab or item does not exist.</exception>
    public void Resolve(Func<string, ShopItemsConfigBase?> findTab, Func<string, RewardConfig?> findItem)
    {
        ArgumentNullException.ThrowIfNull(findTab);
        ArgumentNullException.ThrowIfNull(findItem);

        // One object per item, so that a tab and an album naming the same item share it.
        var items = new Dictionary<string, RewardConfig?>(StringComparer.Ordinal);
        RewardConfig? FindOnce(string name)
        {
            if (!items.TryGetValue(name, out var item))
            {
                item = findItem(name);
                items[name] = item;
            }

            return item;
        }

        m_resolvedTabs.Clear();
        foreach (var name in m_tabs)
        {
            var tab = findTab(name) ?? throw new InvalidDataException($"Shop config '{AssetName}': no tab '{name}'.");
            tab.Resolve(FindOnce);
            m_resolvedTabs.Add(tab);
        }
    }

    /// <summary>Loads the tabs and items from <paramref name="catalog"/> and draws each named icon from <paramref name="atlas"/>.</summary>
    public void Resolve(AssetCatalog catalog, SpriteAtlas atlas, Engine.Logging.ILog log)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(atlas);
        Resolve(catalog.LoadNow<ShopItemsConfigBase>, name =>
        {
            var item = catalog.LoadNow<RewardConfig>(name);
            item?.SetIdFromName(log);
            if (item is AbstractShopItemConfig { IconName.Length: > 0 } shopItem)
            {
                shopItem.Icon = atlas.Get(shopItem.IconName);
            }

            return item;
        });
    }
}
