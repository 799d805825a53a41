using System.Numerics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Session;

public sealed class GameSessionTests
{
    [Fact]
    public void The_level_starts_with_the_baby_on_the_spawn_point_and_the_keys_walk_it_through_the_stick()
    {
        using var rig = new SessionRig("level_01");
        var spawn = rig.Session.Built.SpawnPoint.Position;
        Assert.True(Vector3.Distance(spawn, rig.BabyPosition) < 0.05f, $"baby at {rig.BabyPosition}, spawn {spawn}");
        Assert.Equal(LevelOutcome.None, rig.Session.Outcome);

        rig.Input.Hold(Key.Up);
        rig.Host.RunFor(1f);

        Assert.Equal(Vector2.UnitY, rig.Session.Stick.CurrentNormalPosition);
        Assert.True(Vector3.Distance(spawn, rig.BabyPosition) > 1f, $"the baby stayed at {rig.BabyPosition}");
    }
}
