/*
 * Turns the item names that content lists into reward objects through a lookup the caller passes
 * in, keeping their order; Items stays empty until Resolve has run.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>A normal tab: content lists its items by asset name, in display order.</summary>
public sealed class ShopItemsConfig : ShopItemsConfigBase
{
    [SerializeField]
    private List<string> m_items = new();

    private readonly List<RewardConfig> m_resolved = new();

    public ShopItemsConfig()
        : base(isAlbum: false)
    {
    }

    public override IReadOnlyList<RewardConfig> Items => m_resolved;

    public override void Resolve(Func<string, RewardConfig?> find)
    {
        // Clearing first lets a repeated Resolve rebuild the list instead of appending duplicates.
        m_resolved.Clear();
        foreach (var name in m_items)
        {
            m_resolved.Add(Find(find, name));
        }
    }
}
