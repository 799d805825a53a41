using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Shows one level at a time in the scene. Its owner sets <see cref="LevelRoot"/> (where levels made from
/// templates go) and, for levels given as a configuration asset, <see cref="LevelObject"/>; the game flow then
/// preloads with <see cref="Load"/>, shows with <see cref="Show"/> and hides with <see cref="TryHideCurrentLevel"/>.
/// Each level id has its <see cref="LevelResourceLoader"/>, kept from its first use until it is unloaded;
/// showing another id unloads the one shown before.
/// </summary>
public class LevelLoader : Behaviour
{
    private readonly ReactiveProperty<LevelInfo?> m_currentLevelReactive = new(null);
    private readonly Dictionary<string, LevelResourceLoader> m_loaders = new(StringComparer.Ordinal);
    private Transform? m_levelRoot;
    private LevelInfo? m_levelObject;
    private LevelInfo? m_instantiatedLevel;

    /// <summary>Raised with the level's id when its asset gave no level to show.</summary>
    public event Action<string>? LevelShowFailed;

    [Inject]
    public DiContainer Container { get; private set; } = null!;

    [Inject]
    public LevelResourceLoaderFactory LevelResourceLoaderFactory { get; private set; } = null!;

    /// <summary>Where levels made from templates are placed; it stands at the world origin and is active only while one shows.</summary>
    public Transform? LevelRoot
    {
        get => m_levelRoot;
        set => m_levelRoot = value;
    }

    /// <summary>The level already in the scene that levels given as a configuration asset configure.</summary>
    public LevelInfo? LevelObject
    {
        get => m_levelObject;
        set => m_levelObject = value;
    }

    public LevelInfo? CurrentLevel => m_currentLevelReactive.Value;

    public ReadOnlyReactiveProperty<LevelInfo?> CurrentLevelReactive => m_currentLevelReactive;

    /// <summary>The id shown last; it stays after a hide and is cleared when its asset is unloaded.</summary>
    public string CurrentLevelId { get; private set; } = string.Empty;

    public bool IsLevelShowed { get; private set; }

    public IReadOnlyDictionary<string, LevelResourceLoader> Loaders => m_loaders;

    public bool IsLevel(string levelId) => CurrentLevelId == levelId;

    /// <summary>Loads the asset of <paramref name="levelId"/> without showing it.</summary>
    public void Load(string levelId, Action<LevelResourceLoader>? callback = null) => GetLevelResourceLoader(levelId).Load(callback);

    /// <summary>
    /// Loads and shows <paramref name="levelId"/>, then calls back with the level. The level already showing is
    /// only called back unless <paramref name="reshow"/> asks for it to be hidden and shown afresh.
    /// </summary>
    public void Show(string levelId, Action<LevelInfo?>? callback = null, bool reshow = false)
    {
        GetLevelResourceLoader(levelId).Load(loader => OnShowLoaded(loader, callback, reshow));
    }

    /// <summary>Hides the level showing; false when none shows. The current id and level stay.</summary>
    public bool TryHideCurrentLevel()
    {
        if (CurrentLevelId.Length == 0 || !IsLevelShowed)
        {
            return false;
        }

        if (m_instantiatedLevel != null)
        {
            m_instantiatedLevel.DeInitialize();
            var root = TopObjectOf(m_instantiatedLevel);
            root.SetActive(false);
            root.Destroy();
            m_levelRoot?.GameObject.SetActive(false);
            m_instantiatedLevel = null;
        }
        else
        {
            m_levelObject?.GameObject.SetActive(false);
        }

        IsLevelShowed = false;
        return true;
    }

    /// <summary>Releases the asset of <paramref name="levelId"/> (hiding it first if it is current) and forgets its loader.</summary>
    public void TryUnload(string levelId, Action<LevelResourceLoader?>? callback = null) =>
        Unload(m_loaders.GetValueOrDefault(levelId), callback);

    /// <summary>The loader of <paramref name="levelId"/>, made and registered on first use.</summary>
    public LevelResourceLoader GetLevelResourceLoader(string levelId)
    {
        ArgumentNullException.ThrowIfNull(levelId);
        if (!m_loaders.TryGetValue(levelId, out var loader))
        {
            loader = LevelResourceLoaderFactory.Create(levelId);
            m_loaders.Add(levelId, loader);
        }

        return loader;
    }

    public LevelResourceLoader? GetActiveLevelResourceLoader() =>
        CurrentLevelId.Length == 0 ? null : m_loaders.GetValueOrDefault(CurrentLevelId);

    /// <summary>Builds <paramref name="template"/> under the level root through the container and returns its level, if it has one.</summary>
    public virtual LevelInfo? CreateLevel(Template template)
    {
        var root = Container.InstantiatePrefab(template, m_levelRoot);
        var level = root.GetComponentInChildren<LevelInfo>(true);
        if (level == null)
        {
            root.SetActive(false);
            root.Destroy();
        }

        return level;
    }

    private void Unload(LevelResourceLoader? loader, Action<LevelResourceLoader?>? callback)
    {
        if (loader == null)
        {
            callback?.Invoke(null);
            return;
        }

        if (loader.Id == CurrentLevelId)
        {
            TryHideCurrentLevel();
            CurrentLevelId = string.Empty;
        }

        loader.Unload(unloaded =>
        {
            m_loaders.Remove(unloaded.Id);
            callback?.Invoke(unloaded);
        });
    }

    private void OnShowLoaded(LevelResourceLoader loader, Action<LevelInfo?>? callback, bool reshow)
    {
        if (!reshow && loader.Id == CurrentLevelId && IsLevelShowed)
        {
            callback?.Invoke(CurrentLevel);
            return;
        }

        if (CurrentLevelId.Length > 0 && CurrentLevelId != loader.Id)
        {
            Unload(GetActiveLevelResourceLoader(), null);
        }

        InternalShowLevel(loader, callback);
    }

    private void InternalShowLevel(LevelResourceLoader loader, Action<LevelInfo?>? callback)
    {
        TryHideCurrentLevel();
        CurrentLevelId = loader.Id;
        LevelInfo? level;
        LevelConfig? config = null;
        if (loader.Asset is Template template)
        {
            m_levelRoot?.GameObject.SetActive(true);
            level = m_instantiatedLevel = CreateLevel(template);
        }
        else
        {
            m_levelObject?.GameObject.SetActive(true);
            level = m_levelObject;
            config = loader.Asset as LevelConfig;
        }

        if (level == null)
        {
            World.Log.Error($"LevelLoader: Show: the asset of '{loader.Id}' gives no level to show!");
            LevelShowFailed?.Invoke(loader.Id);
            return;
        }

        level.Initialize(config);
        IsLevelShowed = true;
        m_currentLevelReactive.Value = level;
        callback?.Invoke(level);
    }

    /// <summary>The object directly under the level root that holds <paramref name="level"/> (the template's root).</summary>
    private GameObject TopObjectOf(LevelInfo level)
    {
        var transform = level.Transform;
        while (transform.Parent != null && transform.Parent != m_levelRoot)
        {
            transform = transform.Parent;
        }

        return transform.GameObject;
    }

    protected override void OnDestroy() => m_currentLevelReactive.Dispose();
}
