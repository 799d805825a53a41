using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.Audio;
using ShippedLevels = TinyHavoc.Game.Gameplay.LevelBuilding.LevelLoader;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Where each loadable level id finds its asset: two parallel lists, the id at position i of
/// <see cref="LevelInfos"/> owning the reference at position i of <see cref="Levels"/>. <see cref="Register"/>
/// makes it from the shipped level files at boot; each <see cref="LevelResourceLoader"/> looks its id up here.
/// </summary>
public sealed partial class LevelsConfigAddressable : ConfigAsset
{
    /// <summary>Catalogue keys of the shipped levels: "levels/" plus the file name.</summary>
    public const string KeyPrefix = "levels/";

    [SerializeField]
    private AssetReference<object>[] m_levels = [];

    [SerializeField]
    private LevelInfo[] m_levelInfos = [];

    public IReadOnlyList<AssetReference<object>> Levels => m_levels;

    public IReadOnlyList<LevelInfo> LevelInfos => m_levelInfos;

    /// <summary>
    /// Registers every shipped level file in <paramref name="catalog"/> as a template named by its id, which
    /// builds the house under the container that instantiates it, and returns the map of those ids.
    /// </summary>
    public static LevelsConfigAddressable Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var ids = ShippedLevels.ShippedIds(catalog.ContentRoot);
        var map = new LevelsConfigAddressable
        {
            m_levels = new AssetReference<object>[ids.Count],
            m_levelInfos = new LevelInfo[ids.Count],
        };
        for (var i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            var path = ShippedLevels.PathOf(id, catalog.ContentRoot);
            var entry = catalog.Add(KeyPrefix + Path.GetFileName(path), id, () => LevelFileHouse.Template(id, path));
            map.m_levels[i] = new AssetReference<object>(entry.Key);
            map.m_levelInfos[i] = new LevelInfo { Name = id, NeedInstantiate = true };
        }

        return map;
    }

    /// <summary>Registers one more level file, at <paramref name="path"/> outside the shipped ones, as a template named <paramref name="levelId"/>.</summary>
    public void AddFile(AssetCatalog catalog, string levelId, string path)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentException.ThrowIfNullOrEmpty(levelId);
        var entry = catalog.Add(KeyPrefix + path, levelId, () => LevelFileHouse.Template(levelId, path));
        m_levels = [.. m_levels, new AssetReference<object>(entry.Key)];
        m_levelInfos = [.. m_levelInfos, new LevelInfo { Name = levelId, NeedInstantiate = true }];
    }

    /// <summary>The first record named <paramref name="levelId"/>, or null.</summary>
    public LevelInfo? GetLevelInfo(string levelId)
    {
        var index = IndexOf(levelId);
        return index < 0 ? null : m_levelInfos[index];
    }

    /// <summary>The reference of the first record named <paramref name="levelId"/>; null when no record has that name.</summary>
    public AssetReference<object>? GetLevel(string levelId)
    {
        var index = IndexOf(levelId);
        return index < 0 || index >= m_levels.Length ? null : m_levels[index];
    }

    private int IndexOf(string levelId)
    {
        for (var i = 0; i < m_levelInfos.Length; i++)
        {
            if (m_levelInfos[i].Name == levelId)
            {
                return i;
            }
        }

        return -1;
    }
}
