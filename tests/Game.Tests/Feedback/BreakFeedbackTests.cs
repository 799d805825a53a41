/*
 * Follows one object of a real level from the start of its breaking to the end of its pop,
 * stepping a headless host and sampling the scale of its look. The squash effect may deform the
 * look only: the collider and the model's transform are compared with a snapshot after each step.
 * Sounds are read from a recording audio manager that is handed to the level's container.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.LevelBuilding;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Feedback;

public sealed class BreakFeedbackTests
{
    [Fact]
    public void An_object_wobbles_while_broken_then_pops_bursts_and_sounds_on_its_look_alone_and_settles_back_to_its_scale()
    {
        var host = new HeadlessHost();
        var audio = new RecordingAudioManager();
        var level = LevelLoader.Load(LevelContainer.Create(host, audio), "level_01");
        // The object must need no key and must have a box collider on its model, since the
        // collider's size and centre are compared below.
        var item = level.MischeafObjects.First(candidate => !candidate.Description.UseMischeafKey && candidate.Model.GetComponent<BoxCollider>() != null);
        var target = item.Object;
        var squash = item.Root.GetComponent<MischeafSquash>()!;
        var solid = item.Model.GetComponent<BoxCollider>()!;
        target.Setup();
        host.Step();
        var look = squash.Look;
        var rest = look.LocalScale;
        var body = (solid.Size, solid.Center, item.Model.Transform.LocalToWorld);
        Assert.Empty(look.GameObject.GetComponentsInChildren<Collider>(true));

        target.SetBreakableState(true);
        var wobble = new List<Vector3>();
        // The limit of 30 s on the world clock ends the loop if the object never leaves Broking,
        // and the check for Broken then fails instead of hanging.
        while (target.State == MischeafState.Broking && host.World.Time.Time < 30d)
        {
            host.Step();
            wobble.Add(look.LocalScale);
            Assert.Equal(body, (solid.Size, solid.Center, item.Model.Transform.LocalToWorld));
        }

        Assert.Equal(MischeafState.Broken, target.State);
        Assert.Contains(wobble, scale => MathF.Abs(scale.Y - rest.Y) > rest.Y * 0.03f);
        Assert.True(squash.IsPopping);
        Assert.Contains((SoundNames.BreakPop, 1f, 0f), audio.Sounds);

        var tallest = 0f;
        // The extra 0.1 s carries the loop past the end of the pop, so the look must be back at
        // exactly its rest scale afterwards.
        for (var time = 0f; time < squash.PopDuration + 0.1f; time += host.World.Time.DeltaTime)
        {
            host.Step();
            // Dividing by the rest height makes the 1.15 limit below independent of the object's
            // own scale.
            tallest = MathF.Max(tallest, look.LocalScale.Y / rest.Y);
            Assert.Equal(body, (solid.Size, solid.Center, item.Model.Transform.LocalToWorld));
        }

        Assert.True(squash.Burst!.ParticleCount > 0, "no burst on the break");
        Assert.True(tallest > 1.15f, $"the pop stretched the object only to {tallest} of its height");
        Assert.False(squash.IsPopping);
        Assert.Equal(rest, look.LocalScale);
        Assert.Single(audio.Sounds, sound => sound.Name == SoundNames.BreakPop);
    }
}
