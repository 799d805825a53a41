/*
 * Checks how SceneGameInstaller shares one baby and the scene's cameras between levels, with
 * LevelRig supplying the containers and levels built in code. The installer runs on the scene's
 * container but binds in its parent, so a container without a parent is refused.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Level;

public class SceneGameInstallerTests
{
    [Fact]
    public void Every_level_receives_the_one_baby_made_on_first_request_and_the_scene_cameras()
    {
        var rig = new LevelRig();
        // Binding the baby's template creates no object yet; the first level that needs the baby
        // does.
        Assert.Empty(Babies(rig.World));
        Assert.True(rig.Container.HasLocalBinding<BabyPlayer>());
        Assert.True(rig.Container.HasLocalBinding<CamerasManager>());
        Assert.False(rig.SceneContainer.HasLocalBinding<BabyPlayer>());

        var first = rig.StartLevel();
        first.DeInitialize();
        first.GameObject.Destroy();
        // The first level is gone by now, so this one shows that the baby outlives a level and is
        // handed on.
        var second = rig.StartLevel();

        var baby = Assert.Single(Babies(rig.World));
        Assert.Same(baby, rig.SceneContainer.Resolve<BabyPlayer>());
        Assert.Same(rig.Cameras, rig.Container.Resolve<CamerasManager>());
        Assert.Same(second.VirtualCamera, rig.Cameras.CurrentVirtualCamera);
        Assert.Same(baby.CameraTarget, second.VirtualCamera.Follow);
        Assert.Same(second, baby.LevelInfo);
    }

    [Fact]
    public void A_scene_container_without_a_parent_is_a_set_up_error()
    {
        var world = new HeadlessHost().World;
        var cameras = world.CreateObject("Cameras").AddComponent<CamerasManager>();
        var installer = new SceneGameInstaller(cameras, BabyPlayerTemplate.Create(BabySkinTemplate.Create()));

        Assert.Throws<InvalidOperationException>(() => new DiContainer(world).Install(installer));
    }

    [Fact]
    public void With_the_do_nothing_analytics_bound_as_at_boot_a_level_plays_to_its_end()
    {
        var rig = new LevelRig(container => container.Bind<IAnalytics>().To<TavroAnalitycsDummy>().AsCached());
        var level = rig.StartLevel(objects: 1);

        rig.Break(level.MischeafObjects[0]);
        // Breaking the only object wins the level, but the result is reported after
        // ShowResultScreenDelay, so the run goes one second beyond it.
        rig.Host.RunFor(rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.IsType<TavroAnalitycsDummy>(level.Analytics);
        Assert.Equal(["OnLevelComplete"], rig.Result.Calls);
    }

    /// <summary>
    /// Only root objects are searched. GetComponent gives null for those without a baby, and OfType
    /// drops the nulls.
    /// </summary>
    private static List<BabyPlayer> Babies(World world) =>
        world.ActiveScene.RootObjects.Select(root => root.GetComponent<BabyPlayer>()).OfType<BabyPlayer>().ToList();
}
