/*
 * Drives the complete boot through PipelineFixture, frame by frame, and watches the
 * LoadingController's stage, screens and modules. The fixture's gate holds the boot at Resources
 * and its hold flag keeps it at Modules, so a test can stop the boot at a known point. RunToEnd
 * returns when the stage is Done or the frame limit is reached, so each test asserts the stage it
 * ended in.
 */
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class LoadingControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boot_goes_through_its_stages_once_shows_the_main_module_and_closes_the_first_scene(bool useQuontaLoadings)
    {
        // The waiter holds the boot at its resources for a few frames, so that stage is seen.
        var fixture = new PipelineFixture(useQuontaLoadings, withWaiter: true);
        var stages = new List<BootStage>();
        var targets = new List<float>();
        fixture.RunToEnd(eachFrame: () =>
        {
            // This check comes before the stage is recorded below. Resources is therefore noted on
            // the first frame it is seen, and the gate opens a frame later at the earliest.
            if (fixture.Controller.Stage == BootStage.Resources && stages.Contains(BootStage.Resources))
            {
                fixture.Gate.Open();
            }

            // Only changes are recorded, so a stage that was left and entered again would appear
            // twice and fail the Distinct comparison.
            if (stages.Count == 0 || stages[^1] != fixture.Controller.Stage)
            {
                stages.Add(fixture.Controller.Stage);
            }

            // Targets count only while the loading screen is active, and only neighbouring repeats
            // are dropped. That is why 1 can stand both first, before the boot sets 0.45, and
            // last, after 0.99.
            if (useQuontaLoadings && fixture.Controller.LoadingScreen.GameObject.ActiveSelf && (targets.Count == 0 || targets[^1] != fixture.Controller.LoadingScreen.Target))
            {
                targets.Add(fixture.Controller.LoadingScreen.Target);
            }
        });

        Assert.Equal(BootStage.Done, fixture.Controller.Stage);
        // A stage the boot passes within one frame is not seen; those seen come once each, in order.
        Assert.Equal(stages.Distinct().Order(), stages);
        Assert.Equal([BootStage.Splash, BootStage.Resources], stages.Take(2));
        Assert.Equal(BootStage.Done, stages[^1]);
        Assert.Equal(useQuontaLoadings ? [1f, 0.45f, 0.75f, 0.99f, 1f] : [], targets);
        Assert.True(fixture.Module!.IsShowed.CurrentValue);
        Assert.DoesNotContain(fixture.FirstScene, fixture.Boot.Host.World.Scenes);
        Assert.False(fixture.Controller.Camera!.GameObject.ActiveSelf);
        Assert.False(fixture.Controller.LoadingScreen.GameObject.ActiveSelf);
        Assert.False(fixture.Controller.SplashScreen.GameObject.ActiveSelf);
        Assert.False(fixture.Controller.IsDestroyed);
        Assert.Equal(1, fixture.Modules.Container.ModuleContainersCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Preloading_starts_one_frame_after_start_without_the_splash_and_only_after_it_with_it(bool useQuontaLoadings)
    {
        var fixture = new PipelineFixture(useQuontaLoadings);
        // Two frames are enough to leave the splash stage behind when there is no splash, while
        // with one the boot is still held there.
        fixture.Boot.Host.Step(2);

        Assert.Equal(useQuontaLoadings, fixture.Controller.Stage == BootStage.Splash);
        Assert.Equal(useQuontaLoadings, fixture.Controller.SplashScreen.IsShow);
    }

    [Fact]
    public void A_waiter_and_a_module_that_needs_the_loading_screen_hold_the_boot_until_they_are_done_whatever_the_waiter_answers()
    {
        // The nested initialisers set properties on the gate and holder that the constructor
        // already bound. That is in time, because Result is read when the gate opens and Hold when
        // the module is asked.
        var fixture = new PipelineFixture(useQuontaLoadings: false, withWaiter: true) { Gate = { Result = false }, Holder = { Hold = true } };
        // The boot can't finish here, so the small frame limit is what ends this call.
        fixture.RunToEnd(frames: 30);

        Assert.True(fixture.Gate.WasAsked);
        Assert.Equal(BootStage.Resources, fixture.Controller.Stage);
        // The module isn't loaded until the waiter has completed.
        Assert.Null(fixture.Module);

        fixture.Gate.Open();
        fixture.RunToEnd(frames: 30);

        Assert.Equal(BootStage.Modules, fixture.Controller.Stage);
        // The module now exists but stays unshown while it asks to keep the loading screen.
        Assert.False(fixture.Module!.IsShowed.CurrentValue);

        fixture.Holder.Hold = false;
        fixture.RunToEnd();

        Assert.Equal(BootStage.Done, fixture.Controller.Stage);
        Assert.True(fixture.Module.IsShowed.CurrentValue);
    }

    [Fact]
    public void Without_a_main_module_the_loading_screen_still_completes_and_closes()
    {
        var fixture = new PipelineFixture(useQuontaLoadings: true, withMainModule: false);
        fixture.RunToEnd();

        Assert.Equal(BootStage.Done, fixture.Controller.Stage);
        // The module is still loaded, as its configuration says LoadOnStart, but nothing names it
        // as the main one to show.
        Assert.False(fixture.Module!.IsShowed.CurrentValue);
        Assert.False(fixture.Controller.LoadingScreen.GameObject.ActiveSelf);
        Assert.Equal(1f, fixture.Controller.LoadingScreen.ProgressBar!.FillAmount);
        Assert.Equal("100%", fixture.Controller.LoadingScreen.Percent!.Content);
    }

    [Fact]
    public void A_second_loading_controller_in_the_world_destroys_itself_and_the_first_boots_on()
    {
        var fixture = new PipelineFixture(useQuontaLoadings: false);
        // The first controller gets a frame before the second is built, so it is already running
        // when the duplicate appears.
        fixture.Boot.Host.Step();
        var second = LoadingScene.Build(fixture.Boot.Host.World, useQuontaLoadings: false);
        fixture.RunToEnd();

        Assert.True(second.IsDestroyed);
        // The duplicate must go without beginning a boot of its own.
        Assert.Equal(BootStage.NotStarted, second.Stage);
        Assert.Same(fixture.Controller, LoadingController.Instance(fixture.Boot.Host.World));
        Assert.Equal(BootStage.Done, fixture.Controller.Stage);
    }
}
