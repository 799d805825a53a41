namespace TinyHavoc.Engine.Assets;

/// <summary>One loadable asset of the catalogue: where it is found (key, name, labels), what it is, and how it is made.</summary>
public sealed class AssetEntry
{
    private readonly Func<object> m_load;

    internal AssetEntry(string key, string name, Type assetType, IReadOnlyList<string> labels, Func<object> load)
    {
        Key = key;
        Name = name;
        AssetType = assetType;
        Labels = labels;
        m_load = load;
    }

    /// <summary>The asset's key (panels use 32 hex digits; any text will do).</summary>
    public string Key { get; }

    /// <summary>The asset's address by name.</summary>
    public string Name { get; }

    /// <summary>The type the loader produces.</summary>
    public Type AssetType { get; }

    public IReadOnlyList<string> Labels { get; }

    public bool HasLabel(string label)
    {
        for (var i = 0; i < Labels.Count; i++)
        {
            if (string.Equals(Labels[i], label, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    internal object Load() => m_load();

    public override string ToString() => $"{AssetType.Name} '{Name}' ({Key})";
}
