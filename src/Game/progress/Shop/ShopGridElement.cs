using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>One page of a shop tab: a fixed list of cells, filled by the tabs controller.</summary>
public sealed class ShopGridElement : Behaviour
{
    public List<ShopElement> Items { get; } = new();

    /// <summary>Cells per page.</summary>
    public int ItemsCount => Items.Count;
}
