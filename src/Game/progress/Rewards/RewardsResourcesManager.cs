using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// Every reward catalogue, each under the path it was loaded from, searched in list order. Its owner calls
/// <see cref="Resolve"/> to load and resolve the catalogues the content lists, and <see cref="Initialize"/>
/// with the provider models load through; catalogues loaded later come and go by
/// <see cref="AddRewardsResources"/> and <see cref="RemoveRewardsResources"/>. A blank id finds nothing.
/// </summary>
public sealed class RewardsResourcesManager : ConfigAsset
{
    [SerializeField]
    private List<string> m_rewardsResourcesPathes = new();

    // In step with the paths: the catalogue at each path's index.
    private readonly List<RewardsResources> m_rewardsResourcesConfigs = new();

    private AssetsProvider? m_assetsProvider;

    public IReadOnlyList<string> RewardsResourcesPathes => m_rewardsResourcesPathes;

    public IReadOnlyList<RewardsResources> RewardsResourcesConfigs => m_rewardsResourcesConfigs;

    public void Initialize(AssetsProvider assetsProvider) =>
        m_assetsProvider = assetsProvider ?? throw new ArgumentNullException(nameof(assetsProvider));

    /// <summary>Loads and resolves the catalogue at every listed path, replacing any held.</summary>
    /// <exception cref="InvalidDataException">A path has no catalogue, or a catalogue's entry is broken.</exception>
    public void Resolve(AssetCatalog catalog, SpriteAtlas atlas, ILog log)
    {
        var configs = CatalogueLookup.LoadAll<RewardsResources>(catalog, m_rewardsResourcesPathes, AssetName);
        foreach (var config in configs)
        {
            config.Resolve(catalog, atlas, log);
        }

        m_rewardsResourcesConfigs.Clear();
        m_rewardsResourcesConfigs.AddRange(configs);
    }

    /// <summary>Adds <paramref name="resources"/> under <paramref name="path"/>; a path already listed keeps its catalogue.</summary>
    public void AddRewardsResources(string path, RewardsResources resources)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(resources);
        if (!m_rewardsResourcesPathes.Contains(path))
        {
            m_rewardsResourcesPathes.Add(path);
            m_rewardsResourcesConfigs.Add(resources);
        }
    }

    public bool RemoveRewardsResources(string path)
    {
        var index = m_rewardsResourcesPathes.IndexOf(path);
        if (index < 0)
        {
            return false;
        }

        m_rewardsResourcesPathes.RemoveAt(index);
        m_rewardsResourcesConfigs.RemoveAt(index);
        return true;
    }

    public Sprite? GetItemIconSprite(string? itemId) => FindEntry(itemId)?.RewardIconSprite;

    public Sprite? GetItemSmallIconSprite(string? itemId) => FindEntry(itemId)?.SmallIconOrIcon;

    /// <summary>The first configuration over the catalogues whose asset name is <paramref name="itemId"/>.</summary>
    public RewardConfig? GetGiftConfig(string? itemId)
    {
        if (RewardModelNames.IsBlank(itemId))
        {
            return null;
        }

        foreach (var resources in m_rewardsResourcesConfigs)
        {
            var config = resources.GetRewardConfig(itemId);
            if (config != null)
            {
                return config;
            }
        }

        return null;
    }

    /// <summary>The configuration <see cref="GetGiftConfig(string)"/> finds, when it is a <typeparamref name="T"/>.</summary>
    public T? GetGiftConfig<T>(string? itemId)
        where T : RewardConfig => GetGiftConfig(itemId) as T;

    /// <summary>Every configuration of every catalogue, in order, that is a <typeparamref name="T"/>.</summary>
    public List<T> GetGiftConfigs<T>()
        where T : RewardConfig
    {
        var configs = new List<T>();
        foreach (var resources in m_rewardsResourcesConfigs)
        {
            foreach (var data in resources.Entries())
            {
                if (data.RewardConfig is T config)
                {
                    configs.Add(config);
                }
            }
        }

        return configs;
    }

    public string? GetItemModelPrefabPath(string? itemId) => RewardModelNames.Model(itemId);

    public string? GetItemModelForUIPrefabPath(string? itemId) => RewardModelNames.ModelForUI(itemId);

    /// <exception cref="InvalidOperationException">No provider was given by <see cref="Initialize"/>.</exception>
    public AssetRequest<Template>? GetItemModelPrefab(string? itemId) =>
        RewardModelNames.Load(m_assetsProvider, GetItemModelPrefabPath(itemId), AssetName);

    public AssetRequest<Template>? GetItemModelForUIPrefab(string? itemId) =>
        RewardModelNames.Load(m_assetsProvider, GetItemModelForUIPrefabPath(itemId), AssetName);

    private RewardResourcesData? FindEntry(string? itemId)
    {
        foreach (var resources in m_rewardsResourcesConfigs)
        {
            var entry = resources.FindEntry(itemId);
            if (entry != null)
            {
                return entry;
            }
        }

        return null;
    }
}
