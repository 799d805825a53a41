/*
 * Checks what a catch by an adult sets off: a short camera shake and one sound. The first test
 * runs a whole session and fires the scolding signal straight on its bus, so no adult has to reach
 * the baby; the second uses the lighter level rig and its recorded sounds.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Feedback;

public sealed class CatchFeedbackTests
{
    [Fact]
    public void A_catch_shakes_the_game_camera_for_a_moment_and_leaves_the_baby_and_the_camera_it_follows_where_they_were()
    {
        using var rig = new SessionRig("level_01");
        rig.Host.Step(5);
        var cameras = rig.Session.Container.Resolve<CamerasManager>();
        var camera = cameras.GameCamera.Transform;
        var shake = cameras.GameCamera.GetComponent<CameraShake>()!;
        var followed = rig.Baby.CameraTarget;
        // Both positions are kept because the shake must stay an offset of the camera and never
        // move what the camera follows.
        var (babyBefore, targetBefore) = (rig.BabyPosition, followed.Position);
        Assert.Same(shake, cameras.Shake);
        Assert.False(shake.IsShaking);

        rig.Session.Container.Resolve<SignalBus>().Fire(0, GameSignals.AdultScolding);
        rig.Host.Step(3);

        Assert.True(shake.IsShaking);
        Assert.NotEqual(Vector3.Zero, shake.Offset(camera.WorldRotation));
        Assert.Equal((babyBefore, targetBefore), (rig.BabyPosition, followed.Position));

        // Three steps of the shake have already run, so a further full duration ends beyond it.
        rig.Host.RunFor(CamerasManager.CatchShakeDuration);
        Assert.False(shake.IsShaking);
        Assert.Equal(Vector3.Zero, shake.Offset(camera.WorldRotation));
        Assert.Equal((babyBefore, targetBefore), (rig.BabyPosition, followed.Position));
    }

    [Fact]
    public void A_catch_asks_for_the_catch_sound_once()
    {
        var rig = new LevelRig();
        rig.StartLevel(objects: 1);

        rig.Scold();

        Assert.Equal([(SoundNames.AdultCatch, 1f, 0f)], rig.Audio.Sounds);
    }
}
