/*
 * Guards the configuration files shipped with the game. The first test compares the JSON files on
 * disk with the configurations the code registers and loads, so a file without a registration or a
 * registration without a file fails. The second binds the loaded configurations in a container, as
 * a level does, and checks values that other code depends on.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.LevelBuilding;

namespace TinyHavoc.Game.Tests.Content;

public class ConfigContentTests
{
    [Fact]
    public void Every_shipped_configuration_file_is_registered_and_loads_into_its_own_type()
    {
        var host = new HeadlessHost();
        var levelCatalog = new AssetCatalog();
        LevelsInstaller.RegisterContent(levelCatalog);
        // LevelsConfig comes from a catalog of its own and is appended, so the list covers both
        // sources.
        var configs = LevelContainer.LoadConfigs(host).Append(levelCatalog.LoadNow<LevelsConfig>(LevelsConfig.ResourcePath)!).ToList();
        // Both sides are sorted by ordinal comparison, because the order in which a directory
        // lists its files is not guaranteed.
        var files = Directory.GetFiles(Path.Combine(AssetCatalog.DefaultContentRoot, GameConfigs.Folder), "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);

        Assert.Equal(files, configs.Select(config => config.AssetName).Order(StringComparer.Ordinal));
        // A configuration file has to bear the name of its class, so renaming one means renaming
        // the other.
        Assert.All(configs, config => Assert.Equal(config.GetType().Name, config.AssetName));
    }

    [Fact]
    public void The_configurations_hold_what_the_game_relies_on()
    {
        var host = new HeadlessHost();
        var container = new DiContainer(host.World);
        GameConfigs.Bind(container, LevelContainer.LoadConfigs(host));
        var atlas = SpriteAtlas.Of(host.World);

        var states = container.Resolve<PlayerConfig>().StateConfigs;
        // The order counts as well: Default comes first and Devil second, and the next check
        // relies on index 1.
        Assert.Equal([PlayerStateType.Default, PlayerStateType.Devil], states.Select(state => state.StateType));
        Assert.IsType<PlayerDevilStateConfig>(states[1]);
        Assert.NotNull(container.Resolve<GameConfig>().GhostWallShader);
        var icons = container.Resolve<MischeafIconsConfig>();
        // Runs over the whole enum, so a new mischief type fails here until it has both an object
        // icon and a key icon.
        Assert.All(Enum.GetValues<MischeafType>(), type =>
        {
            Assert.NotNull(icons.GetMischeafIcon(type, atlas));
            Assert.NotNull(icons.GetKeyIcon(type, atlas));
        });
    }
}
