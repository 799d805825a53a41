namespace TinyHavoc.Engine.Assets;

/// <summary>A loaded asset and the number of requests holding it; at zero it is dropped and the next load makes it anew.</summary>
internal sealed class AssetSlot
{
    public AssetSlot(AssetEntry entry, object asset)
    {
        Entry = entry;
        Asset = asset;
    }

    public AssetEntry Entry { get; }

    public object Asset { get; }

    public int References { get; set; }
}
