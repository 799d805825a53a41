using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// A catalogue of rewards with their icons and models. Its owner calls <see cref="Resolve"/> once the asset is
/// loaded (finding the entries' configurations and sprites) and <see cref="Initialize"/> with the provider the
/// models load through; the look-ups follow. Icons are found by a reward's <c>Id</c>, configurations by their
/// asset name; a blank id finds nothing.
/// </summary>
public sealed class RewardsResources : ConfigAsset
{
    /// <summary>How the names of object templates end, as the models of this catalogue are addressed.</summary>
    public const string TemplateExtension = ".prefab";

    [SerializeField]
    private RewardsResourcesGroup[] m_rewardsResourcesGroups = [];

    private AssetsProvider? m_assetsProvider;
    private bool m_resolved;

    public IReadOnlyList<RewardsResourcesGroup> RewardsResourcesGroups => m_rewardsResourcesGroups;

    public void Initialize(AssetsProvider assetsProvider) =>
        m_assetsProvider = assetsProvider ?? throw new ArgumentNullException(nameof(assetsProvider));

    /// <exception cref="InvalidDataException">An entry names a configuration or sprite that does not exist.</exception>
    public void Resolve(AssetCatalog catalog, SpriteAtlas atlas, ILog log)
    {
        foreach (var group in m_rewardsResourcesGroups)
        {
            foreach (var data in group.RewardResourcesDatas)
            {
                data.Resolve(catalog, atlas, log);
            }
        }

        m_resolved = true;
    }

    /// <summary>The first configuration, over all groups in order, whose asset name is <paramref name="name"/>.</summary>
    public RewardConfig? GetRewardConfig(string? name)
    {
        foreach (var data in Entries())
        {
            if (data.RewardConfig != null && string.Equals(data.RewardConfig.AssetName, name, StringComparison.Ordinal))
            {
                return data.RewardConfig;
            }
        }

        return null;
    }

    /// <summary>The first entry whose reward has <paramref name="itemId"/>; none for a blank id.</summary>
    public RewardResourcesData? FindEntry(string? itemId)
    {
        if (RewardModelNames.IsBlank(itemId))
        {
            return null;
        }

        foreach (var data in Entries())
        {
            if (data.RewardConfig != null && string.Equals(data.RewardConfig.Id, itemId, StringComparison.Ordinal))
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>Every entry of every group, in order.</summary>
    public IEnumerable<RewardResourcesData> Entries()
    {
        if (!m_resolved)
        {
            throw CatalogueLookup.NotResolved(AssetName);
        }

        foreach (var group in m_rewardsResourcesGroups)
        {
            foreach (var data in group.RewardResourcesDatas)
            {
                yield return data;
            }
        }
    }

    public Sprite? GetItemIconSprite(string? itemId) => FindEntry(itemId)?.RewardIconSprite;

    public Sprite? GetItemSmallIconSprite(string? itemId) => FindEntry(itemId)?.SmallIconOrIcon;

    public string? GetItemModelPrefabPath(string? itemId) => WithExtension(RewardModelNames.Model(itemId));

    public string? GetItemModelForUIPrefabPath(string? itemId) => WithExtension(RewardModelNames.ModelForUI(itemId));

    /// <summary>Starts loading the reward's scene model; none for a blank id.</summary>
    /// <exception cref="InvalidOperationException">No provider was given by <see cref="Initialize"/>.</exception>
    public AssetRequest<Template>? GetItemModelPrefab(string? itemId) => Load(GetItemModelPrefabPath(itemId));

    /// <summary>Starts loading the reward's model for panels; none for a blank id.</summary>
    public AssetRequest<Template>? GetItemModelForUIPrefab(string? itemId) => Load(GetItemModelForUIPrefabPath(itemId));

    private static string? WithExtension(string? name) => name == null ? null : name + TemplateExtension;

    private AssetRequest<Template>? Load(string? name) => RewardModelNames.Load(m_assetsProvider, name, AssetName);
}
