namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Every asset the game can load, registered explicitly in code with its key, name, labels and a loader
/// (a template builder, a configuration file read into a class chosen here, a text file). Nothing
/// decides a type from a file's content.
/// </summary>
public sealed class AssetCatalog
{
    private const string ConfigPattern = "*.json";

    private readonly Dictionary<string, AssetEntry> m_byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetEntry> m_byName = new(StringComparer.Ordinal);
    private readonly List<AssetEntry> m_entries = new();
    private readonly ConfigAssetLoader m_configLoader = new();

    /// <param name="contentRoot">Folder that relative content paths start from; by default <see cref="DefaultContentRoot"/>.</param>
    public AssetCatalog(string? contentRoot = null)
    {
        ContentRoot = contentRoot ?? DefaultContentRoot;
    }

    /// <summary>The "content" folder next to the running program, where the build copies the game's data.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string ContentRoot { get; }

    public IReadOnlyList<AssetEntry> Entries => m_entries;

    /// <summary>Registers an asset made by <paramref name="load"/> each time it is loaded after being released.</summary>
    public AssetEntry Add<T>(string key, string name, Func<T> load, params string[] labels) where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        return Add(key, name, typeof(T), load, labels);
    }

    /// <summary>
    /// Registers the configuration file at <paramref name="relativePath"/> (under <see cref="ContentRoot"/>)
    /// as a <typeparamref name="T"/>. Its key is the relative path unless given, its name the file name
    /// without extension. The file is read when the asset is loaded.
    /// </summary>
    public AssetEntry AddConfig<T>(string relativePath, string? key = null, params string[] labels) where T : ConfigAsset, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(relativePath);
        var path = Path.Combine(ContentRoot, relativePath);
        var name = Path.GetFileNameWithoutExtension(relativePath);
        return Add(key ?? NormalizeKey(relativePath), name, typeof(T), () => m_configLoader.Load<T>(path), labels);
    }

    /// <summary>Registers every "*.json" directly in <paramref name="relativeFolder"/> as a <typeparamref name="T"/>, in name order.</summary>
    public IReadOnlyList<AssetEntry> AddConfigs<T>(string relativeFolder, params string[] labels) where T : ConfigAsset, new()
    {
        var folder = Path.Combine(ContentRoot, relativeFolder);
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"AssetCatalog: no content folder '{folder}'.");
        }

        var files = Directory.GetFiles(folder, ConfigPattern);
        Array.Sort(files, StringComparer.Ordinal);
        var added = new List<AssetEntry>(files.Length);
        foreach (var file in files)
        {
            added.Add(AddConfig<T>(Path.GetRelativePath(ContentRoot, file), null, labels));
        }

        return added;
    }

    /// <summary>Registers a text file under <see cref="ContentRoot"/>; key and name as for <see cref="AddConfig{T}"/>.</summary>
    public AssetEntry AddText(string relativePath, string? key = null, params string[] labels)
    {
        ArgumentException.ThrowIfNullOrEmpty(relativePath);
        var path = Path.Combine(ContentRoot, relativePath);
        return Add(key ?? NormalizeKey(relativePath), Path.GetFileNameWithoutExtension(relativePath), typeof(string), () => File.ReadAllText(path), labels);
    }

    public AssetEntry? FindByKey(string key) => m_byKey.GetValueOrDefault(key);

    public AssetEntry? FindByName(string name) => m_byName.GetValueOrDefault(name);

    /// <summary>
    /// Makes the asset of <paramref name="keyOrName"/> (a key, else a name) at once, outside any provider and
    /// its counting: for the resources read before the first frame, such as the boot's installer assets and
    /// what they list. Null when no such asset is a <typeparamref name="T"/>; a failing loader throws.
    /// </summary>
    public T? LoadNow<T>(string keyOrName) where T : class
    {
        ArgumentNullException.ThrowIfNull(keyOrName);
        var entry = FindByKey(keyOrName) ?? FindByName(keyOrName);
        return entry != null && typeof(T).IsAssignableFrom(entry.AssetType) ? (T)entry.Load() : null;
    }

    /// <summary>The entries carrying <paramref name="label"/>, in registration order.</summary>
    public IReadOnlyList<AssetEntry> FindByLabel(string label)
    {
        var found = new List<AssetEntry>();
        foreach (var entry in m_entries)
        {
            if (entry.HasLabel(label))
            {
                found.Add(entry);
            }
        }

        return found;
    }

    private AssetEntry Add(string key, string name, Type type, Func<object> load, string[] labels)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (m_byKey.ContainsKey(key))
        {
            throw new ArgumentException($"AssetCatalog: the key '{key}' is already registered.", nameof(key));
        }

        if (m_byName.ContainsKey(name))
        {
            throw new ArgumentException($"AssetCatalog: the name '{name}' is already registered.", nameof(name));
        }

        var entry = new AssetEntry(key, name, type, (string[])labels.Clone(), load);
        m_byKey.Add(key, entry);
        m_byName.Add(name, entry);
        m_entries.Add(entry);
        return entry;
    }

    private static string NormalizeKey(string relativePath) => relativePath.Replace('\\', '/');
}
