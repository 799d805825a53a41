/*
 * Writes a small set of reward files to a temporary folder and serves them through a real asset
 * catalogue, so tests exercise the same loading path as file content. The constructor writes and
 * registers the files, then creates the host, provider and atlas. Manager and Resources load a
 * catalogue on request, resolve its references and initialise it with the provider. Since loading
 * waits for those calls, a test can overwrite a file first. Dispose removes the folder.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress.Rewards;

/// <summary>
/// A content folder with two catalogues: "shop" holds coin_big (50 coins, large icon only) and the skin
/// "pirate_gift" whose id is "pirate" (large and small icon); "extra" holds a second entry for "pirate" and
/// coin_small (no id in its file). The manager lists both, shop first.
/// </summary>
internal sealed class RewardsCatalogueFixture : IDisposable
{
    /// <summary>
    /// A unique folder for each fixture keeps tests running side by side from touching each other's
    /// files.
    /// </summary>
    private readonly DirectoryInfo m_root = Directory.CreateTempSubdirectory("rewards-");

    public RewardsCatalogueFixture()
    {
        Write("coin_big", """{ "m_id": "coin_big", "m_value": 50 }""");
        Write("coin_small", """{ "m_value": 5 }""");
        Write("pirate_gift", """{ "m_id": "pirate" }""");
        Write("shop", Catalogue(Entry("coin_big", SpriteNames.Coin), Entry("pirate_gift", SpriteNames.Circle, SpriteNames.Ring)));
        // "pirate" appears in both catalogues with different icons, so a test can tell which of
        // them answered.
        Write("extra", Catalogue(Entry("pirate_gift", SpriteNames.RoundedRect), Entry("coin_small", SpriteNames.Coin)));
        Write("manager", """{ "m_rewardsResourcesPathes": ["shop", "extra"] }""");
        Catalog = new AssetCatalog(m_root.FullName);
        Catalog.AddConfig<CoinsRewardConfig>("coin_big.json");
        Catalog.AddConfig<CoinsRewardConfig>("coin_small.json");
        Catalog.AddConfig<SkinRewardConfig>("pirate_gift.json");
        Catalog.AddConfig<RewardsResources>("shop.json");
        Catalog.AddConfig<RewardsResources>("extra.json");
        Catalog.AddConfig<RewardsResourcesManager>("manager.json");
        // Lines is set by its initialiser before this body runs, so the logger can already write
        // to it.
        Host = new HeadlessHost(log: new Logger(Lines));
        Provider = new AssetsProvider(new AssetProvider(Host.World, Catalog));
        Atlas = SpriteAtlas.Of(Host.World);
    }

    public AssetCatalog Catalog { get; }

    public HeadlessHost Host { get; }

    public AssetsProvider Provider { get; }

    public SpriteAtlas Atlas { get; }

    public MemoryLogSink Lines { get; } = new();

    /// <summary>
    /// Resolve turns names into configurations and sprites and fails on unknown ones; Initialize
    /// then supplies the provider that models are loaded through.
    /// </summary>
    public RewardsResourcesManager Manager()
    {
        var manager = Catalog.LoadNow<RewardsResourcesManager>("manager")!;
        manager.Resolve(Catalog, Atlas, Host.World.Log);
        manager.Initialize(Provider);
        return manager;
    }

    /// <summary>
    /// Gives a catalogue on its own, apart from the manager's list, for calling its methods
    /// directly or adding it under another path.
    /// </summary>
    public RewardsResources Resources(string name)
    {
        var resources = Catalog.LoadNow<RewardsResources>(name)!;
        resources.Resolve(Catalog, Atlas, Host.World.Log);
        resources.Initialize(Provider);
        return resources;
    }

    /// <summary>
    /// An existing file of that name is replaced, which is how a test swaps in broken content
    /// before loading.
    /// </summary>
    public void Write(string name, string json) => File.WriteAllText(Path.Combine(m_root.FullName, name + ".json"), json);

    /// <summary>
    /// Recursive, because the folder still holds the JSON files.
    /// </summary>
    public void Dispose() => m_root.Delete(recursive: true);

    private static string Entry(string config, string icon, string smallIcon = "") =>
        $$"""{ "m_rewardConfig": "{{config}}", "m_rewardIconSprite": "{{icon}}", "m_rewardSmallIconSprite": "{{smallIcon}}" }""";

    /// <summary>
    /// Puts all entries in one group, which is enough for look-ups by id or name.
    /// </summary>
    private static string Catalogue(params string[] entries) =>
        $$"""{ "m_rewardsResourcesGroups": [ { "m_rewardResourcesDatas": [ {{string.Join(", ", entries)}} ] } ] }""";
}
