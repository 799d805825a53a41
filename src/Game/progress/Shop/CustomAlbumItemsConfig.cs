namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The game's album tab: the same entries, also read as a list by the game's panel and tabs controller.</summary>
public sealed class CustomAlbumItemsConfig : AlbumItemsConfig
{
    public IReadOnlyList<AlbumItemConfig> AlbumItemConfigs => Entries;
}
