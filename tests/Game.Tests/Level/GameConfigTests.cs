/*
 * Checks GameConfig's defaults, how JSON content overrides them, and how its ghost wall shader is
 * found by name. Load fills a new config from text, and the test then injects the container, whose
 * world holds the shader library. The name is looked up when GhostWallShader is read, so a wrong
 * name shows itself there and not while loading.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Level;

public class GameConfigTests
{
    private readonly DiContainer m_container = new(new HeadlessHost().World);

    [Fact]
    public void A_new_asset_holds_the_defaults()
    {
        var config = new GameConfig();
        m_container.Inject(config);

        Assert.Equal(2f, config.ShowResultScreenDelay);
        Assert.Equal(100d, config.LevelSoftMoneyProfitMin);
        Assert.Equal(0.5f, config.GhostWallAlpha);
        Assert.Null(config.GhostWallShader);
    }

    [Fact]
    public void A_content_file_sets_the_values_and_names_the_ghost_wall_shader()
    {
        var config = Load("""{ "m_showResultScreenDelay": 3.5, "m_levelSoftMoneyProfitMin": 250.75, "m_ghostWallAlpha": 0.25, "m_ghostWallShader": "GhostWall" }""");
        m_container.Inject(config);

        Assert.Equal(3.5f, config.ShowResultScreenDelay);
        Assert.Equal(250.75, config.LevelSoftMoneyProfitMin);
        Assert.Equal(0.25f, config.GhostWallAlpha);
        Assert.Same(Shader.GhostWall, config.GhostWallShader);
    }

    [Fact]
    public void A_shader_registered_by_the_game_is_found_by_name()
    {
        var shader = new Shader("SeeThrough", Shader.TransparentQueue, honoursAlpha: true);
        // The shader is registered in the library of the same world the container serves, before
        // the property is read.
        ShaderLibrary.Of(m_container.World).Register(shader);
        var config = Load("""{ "m_ghostWallShader": "SeeThrough" }""");
        m_container.Inject(config);

        Assert.Same(shader, config.GhostWallShader);
        // A key missing from the JSON leaves the default in place.
        Assert.Equal(2f, config.ShowResultScreenDelay);
    }

    [Fact]
    public void A_shader_name_the_library_lacks_is_a_configuration_fault()
    {
        // Differs from the built-in GhostWall in the case of one letter, so the lookup must be
        // case-sensitive.
        var config = Load("""{ "m_ghostWallShader": "Ghostwall" }""");
        m_container.Inject(config);

        var error = Assert.Throws<InvalidOperationException>(() => config.GhostWallShader);
        Assert.Contains("'Ghostwall'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Populates an object that already holds its defaults, so a test's JSON can name just the
    /// values it cares about.
    /// </summary>
    private static GameConfig Load(string json)
    {
        var config = new GameConfig();
        new ConfigAssetLoader().Populate(config, "GameConfig.json", json);
        return config;
    }
}
