namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The shop's stored record.</summary>
public sealed class ShopData
{
    /// <summary>The framework album's next entry; the game's panel picks by ownership instead and leaves it alone.</summary>
    public int AlbumIndex { get; set; }
}
