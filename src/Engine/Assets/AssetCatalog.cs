namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Every asset the game can load, registered explicitly in code with its key, name, labels and a loader
/// (a template builder, a configuration file read into a class chosen here, a text file). Nothing
/// decides a type from a file's content.
/// </summary>
public sealed class AssetCatalog
{
    private const string ConfigPattern = "*.json";
    private const int MinPruneCount = 16;

    private readonly Dictionary<string, AssetEntry> m_byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetEntry> m_byName = new(StringComparer.Ordinal);
    private readonly List<AssetEntry> m_entries = new();
    private readonly ConfigAssetLoader m_configLoader = new();
    private readonly List<WeakReference<ConfigAsset>> m_madeConfigs = new();
    private int m_pruneMadeConfigsAt = MinPruneCount;

    /// <param name="contentRoot">Folder that relative content paths start from; by default <see cref="DefaultContentRoot"/>.</param>
    public AssetCatalog(string? contentRoot = null)
    {
        ContentRoot = contentRoot ?? DefaultContentRoot;
    }

    /// <summary>The "content" folder next to the running program, where the build copies the game's data.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string ContentRoot { get; }

    public IReadOnlyList<AssetEntry> Entries => m_entries;

    /// <summary>
    /// Raised each time an entry's loader makes an asset (a first load, a load after the last release, a
    /// <see cref="LoadNow{T}"/>), before the asset reaches whoever asked: a hook that fixes up assets as they
    /// come into memory.
    /// </summary>
    public event Action<AssetEntry, object>? AssetCreated;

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

    /// <summary>The configuration assets of type <typeparamref name="T"/> that this catalogue made and that are still in memory.</summary>
    public IReadOnlyList<T> LiveConfigs<T>() where T : ConfigAsset
    {
        var live = new List<T>();
        foreach (var made in m_madeConfigs)
        {
            if (made.TryGetTarget(out var config) && config is T typed)
            {
                live.Add(typed);
            }
        }

        return live;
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

        AssetEntry? entry = null;
        entry = new AssetEntry(key, name, type, (string[])labels.Clone(), () => Created(entry!, load));
        m_byKey.Add(key, entry);
        m_byName.Add(name, entry);
        m_entries.Add(entry);
        return entry;
    }

    private object Created(AssetEntry entry, Func<object> load)
    {
        var asset = load() ?? throw new InvalidOperationException("the loader produced nothing");
        if (asset is ConfigAsset config)
        {
            Remember(config);
        }

        AssetCreated?.Invoke(entry, asset);
        return asset;
    }

    // Weakly held, so a released configuration can go; the dead ones are dropped whenever the list doubles.
    private void Remember(ConfigAsset config)
    {
        if (m_madeConfigs.Count >= m_pruneMadeConfigsAt)
        {
            m_madeConfigs.RemoveAll(static made => !made.TryGetTarget(out _));
            m_pruneMadeConfigsAt = Math.Max(MinPruneCount, m_madeConfigs.Count * 2);
        }

        m_madeConfigs.Add(new WeakReference<ConfigAsset>(config));
    }

    private static string NormalizeKey(string relativePath) => relativePath.Replace('\\', '/');
}
