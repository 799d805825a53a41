/*
 * Runs cameras, audio and particles together in one headless world and requires that a frame
 * allocates no managed memory once everything is warm. The scene runs for 3 s first, then 100
 * frames are measured while the target moves and the live camera keeps changing.
 */
using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Particles;

namespace TinyHavoc.Engine.Tests.Particles;

public class SteadyStateAllocationTests
{
    [Fact]
    public void The_rig_audio_and_particles_allocate_nothing_per_frame_once_running()
    {
        var host = new HeadlessHost(0.05f);
        var world = host.World;
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>().DefaultBlend = 0.5f;
        var baby = world.CreateObject("Baby").Transform;
        var follow = world.CreateObject("Follow").AddComponent<VirtualCamera>();
        (follow.Follow, follow.LookAt, follow.FollowDamping) = (baby, baby, 0.3f);
        var group = world.CreateObject("End").AddComponent<ClearShot>();
        group.LookAt = baby;
        world.CreateObject("Side", group.Transform).AddComponent<VirtualCamera>().Transform.Position = new Vector3(5f, 2f, 0f);
        world.CreateObject("Front", group.Transform).AddComponent<VirtualCamera>().Transform.Position = new Vector3(0f, 2f, -5f);
        AudioSystem.Of(world).Backend = new RecordingAudioBackend();
        var steps = world.CreateObject("Steps").AddComponent<AudioSource>();
        (steps.Clip, steps.Loop) = (new AudioClip("Step", new float[500], 1, 1000), true);
        steps.Play();
        // With a 1 s lifetime, births and deaths balance well before the 3 s warm-up ends, so the
        // particle count has stopped growing when measuring starts.
        world.CreateObject("Dust").AddComponent<ParticleEffect>().Lifetime = 1f;

        host.RunFor(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            baby.Position += new Vector3(0.01f, 0f, 0.02f);
            // The sign flips every 20 frames, which is 1 s at 0.05 s a step. Each switch thus
            // starts a 0.5 s blend that can finish before the next, so both blending and resting
            // frames are measured.
            group.Priority = follow.Priority + (i / 20 % 2 == 0 ? 1 : -1);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
