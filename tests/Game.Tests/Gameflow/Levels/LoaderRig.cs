/*
 * Builds the world for the level loader tests in an order that matters: the host with its log, the
 * asset catalogue, the address map filled from JSON, then the container, which takes its bindings
 * and is initialised before the loader is instantiated through it. Tests drive the loader through
 * Show, which runs the host until the callback hands over the level, and read the log, host and
 * scene level to see what happened.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

/// <summary>
/// A level loader over a small catalogue: "a" and "b" are templates of a <see cref="ProbeLevel"/>, "cfg" a level
/// configuration for the scene's own level, "gone" is listed with no asset behind it; "nowhere" is not listed.
/// </summary>
internal sealed class LoaderRig
{
    /// <summary>
    /// Both arrays keep the same order: the third entry is the key "levels/cfg" in one and the name
    /// "cfg" in the other.
    /// </summary>
    private const string Addressable = """
        {
          "m_levels": [ { "m_assetKey": "levels/a" }, { "m_assetKey": "levels/b" }, { "m_assetKey": "levels/cfg" }, { "m_assetKey": "levels/gone" } ],
          "m_levelInfos": [ { "Name": "a" }, { "Name": "b" }, { "Name": "cfg" }, { "Name": "gone" } ]
        }
        """;

    public LoaderRig()
    {
        Host = new HeadlessHost(log: new Logger(Log));
        // Rethrows what the world hands over, so that an exception inside a component fails the
        // test.
        Host.World.ExceptionHandler = exception => throw exception;
        var catalog = new AssetCatalog();
        catalog.Add("levels/a", "a", () => new Template("a", root => root.AddComponent<ProbeLevel>()));
        catalog.Add("levels/b", "b", () => new Template("b", root => root.AddComponent<ProbeLevel>()));
        catalog.Add("levels/cfg", "cfg", () => new LevelConfig());
        Assets = new AssetProvider(Host.World, catalog);

        var map = new LevelsConfigAddressable();
        new ConfigAssetLoader().Populate(map, "test map", Addressable);
        var container = new DiContainer(Host.World);
        container.BindInstance(Assets);
        container.BindInstance(new GameCoreConfig { LevelsConfigAddressable = map });
        container.BindFactory<string, LevelResourceLoader, LevelResourceLoaderFactory>();
        container.Initialize();

        SceneLevel = Host.World.CreateObject("Scene level").AddComponent<ProbeLevel>();
        // Starts switched off, so a test that finds this level active knows that something
        // switched it on after the constructor.
        SceneLevel.GameObject.SetActive(false);
        Loader = container.InstantiateComponent<LevelLoader>(Host.World.CreateObject("Levels"));
        Loader.LevelRoot = Host.World.CreateObject("Level root").Transform;
        Loader.LevelObject = SceneLevel;
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public AssetProvider Assets { get; }

    public LevelLoader Loader { get; }

    public ProbeLevel SceneLevel { get; }

    /// <summary>Shows the level and waits for the callback.</summary>
    public ProbeLevel Show(string id, bool reshow = false)
    {
        // Stays null until the callback runs, which may take several host steps; after 1 second of
        // host time the assertion fails and names the id. IsType then wants exactly ProbeLevel, so
        // another LevelInfo fails too.
        LevelInfo? shown = null;
        Loader.Show(id, level => shown = level, reshow);
        Assert.True(Host.RunUntil(() => shown != null, 1f), $"'{id}' was not shown");
        return Assert.IsType<ProbeLevel>(shown);
    }
}
