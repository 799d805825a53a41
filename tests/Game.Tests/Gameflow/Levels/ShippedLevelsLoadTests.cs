using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Tests.LevelBuilding;
using TinyHavoc.Game.Tests.LevelFiles;
using ShippedFiles = TinyHavoc.Game.Gameplay.LevelBuilding.LevelLoader;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

/// <summary>The shipped content through the real catalogue, asset map and loader, in one world with the game's level bindings.</summary>
public sealed class ShippedLevelsLoadTests
{
    private readonly HeadlessHost m_host = new();
    private readonly LevelsConfig m_catalogue;
    private readonly LevelLoader m_loader;

    public ShippedLevelsLoadTests()
    {
        m_host.World.ExceptionHandler = exception => throw exception;
        // Left uninitialised so that the bindings and the installer below can still be added;
        // Initialize follows once they are all in.
        var container = LevelContainer.Create(m_host, initialize: false);
        container.DeclareSignal<SessionArgs>();
        var catalog = new AssetCatalog();
        container.BindInstance(catalog);
        container.BindInstance(new AssetProvider(m_host.World, catalog));
        container.BindInstance<ILevelResult>(new RecordingLevelResult());
        container.BindInstance<IAnalytics>(new RecordingAnalytics());
        container.BindInstance(m_host.World.CreateObject("Cameras").AddComponent<CamerasManager>());
        container.Install(new LevelsInstaller());
        container.Initialize();
        m_catalogue = container.Resolve<LevelsConfig>();
        m_loader = container.InstantiateComponent<LevelLoader>(m_host.World.CreateObject("Levels"));
        m_loader.LevelRoot = m_host.World.CreateObject("Level root").Transform;
    }

    [Fact]
    public void The_built_in_catalogue_plays_every_shipped_level_once_each_entry_opening_with_its_own_file()
    {
        // Sorting both sides ignores play order but keeps duplicates, so a level that is missing,
        // extra or listed twice fails.
        Assert.Equal(ShippedLevels.All.Order(), m_catalogue.Levels.SelectMany(level => level.SubLevels).Order());
        Assert.All(m_catalogue.Levels, level => Assert.Equal(level.LevelId, level.SubLevels[0]));
    }

    [Fact]
    public void Every_shipped_level_loads_and_shows_as_a_baby_level_with_its_objects()
    {
        foreach (var id in ShippedLevels.All)
        {
            LevelInfo? shown = null;
            // One loader serves all ids, so from the second on each Show also has to replace the
            // level before it.
            m_loader.Show(id, level => shown = level);
            Assert.True(m_host.RunUntil(() => shown != null, 2f), $"'{id}' was not shown");
            m_host.Step();

            var level = Assert.IsType<BabyLevel>(shown);
            // The expected count comes from parsing the level's file separately, not from the
            // loaded level, so an object lost while building shows up.
            var objects = LevelFileParser.Load(ShippedFiles.PathOf(id)).MischeafObjects.Count;
            Assert.Equal(objects, level.MischeafObjects.Count);
            Assert.True(level.GameObject.ActiveInHierarchy);
            // A single child means that the previous level has left the root by now.
            Assert.Equal(1, m_loader.LevelRoot!.ChildCount);
        }
    }
}
