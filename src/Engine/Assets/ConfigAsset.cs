namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Base of configuration assets: tuning data read from one content file each into the
/// class's <see cref="SerializeFieldAttribute"/> fields.
/// </summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's name (its file name without extension, unless the catalogue says otherwise).</summary>
    public string AssetName { get; internal set; } = string.Empty;

    public override string ToString() => $"{GetType().Name} {AssetName}";
}
