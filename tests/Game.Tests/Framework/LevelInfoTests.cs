/*
 * Checks that a level component exposes its configuration equally through BaseLevelConfig and the
 * typed LevelConfig, using a minimal config and level declared here. The constructor runs before
 * each test, so each gets a fresh component.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Framework;

public class LevelInfoTests
{
    private sealed class KitchenConfig : LevelConfig
    {
    }

    private sealed class TestLevel : LevelInfo<KitchenConfig>
    {
    }

    private readonly TestLevel m_level;

    public LevelInfoTests()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("level");
        // The level is a component, so it is created through a world object rather than with new.
        m_level = go.AddComponent<TestLevel>();
    }

    [Fact]
    public void Initialize_stores_the_configuration_and_DeInitialize_clears_it()
    {
        var config = new KitchenConfig();

        m_level.Initialize(config);
        Assert.Same(config, m_level.BaseLevelConfig);
        Assert.Same(config, m_level.LevelConfig);

        m_level.DeInitialize();
        Assert.Null(m_level.BaseLevelConfig);
        Assert.Null(m_level.LevelConfig);
    }

    [Fact]
    public void Initialize_without_a_configuration_leaves_it_empty()
    {
        // Set first, so that the null passed next has something to clear.
        m_level.Initialize(new KitchenConfig());

        m_level.Initialize(null);

        Assert.Null(m_level.BaseLevelConfig);
        Assert.Null(m_level.LevelConfig);
    }
}
