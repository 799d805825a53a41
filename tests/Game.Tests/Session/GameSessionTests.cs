/*
 * Plays the first level through a headless session without adults and checks its start, its loss
 * and its replay. Keys go in through the scripted input and simulated time moves only when the
 * host is stepped or run, so each test sets its input first and then advances the host before
 * reading the session. The session outlives its levels: a replay swaps the level object under it.
 */
using System.Numerics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Level;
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

    [Fact]
    public void A_scolding_is_reported_as_lost_once_after_the_delay_and_replay_starts_a_fresh_house()
    {
        using var rig = new SessionRig("level_01");
        var reports = new List<LevelOutcome>();
        // The handler sits on the session, not on the level, so it counts reports from both the
        // lost play and the replayed one.
        rig.Session.OutcomeReported += reports.Add;
        var firstLevel = rig.Session.Level;
        var objectCount = firstLevel.MischeafObjects.Count;
        // Walking for a second takes the baby off the spawn point, so finding it there after the
        // replay means something.
        rig.Input.Hold(Key.Up);
        rig.Host.RunFor(1f);
        rig.Input.Let(Key.Up);

        rig.Session.Container.Resolve<SignalBus>().Fire(0, GameSignals.AdultScolding);
        rig.Host.RunFor(rig.Session.Container.Resolve<GameConfig>().ShowResultScreenDelay + 0.1f);
        Assert.Equal([LevelOutcome.Lost], reports);
        Assert.Equal(LevelOutcome.Lost, rig.Session.Outcome);

        rig.Session.Replay();
        rig.Host.Step();

        Assert.Equal(LevelOutcome.None, rig.Session.Outcome);
        Assert.NotSame(firstLevel, rig.Session.Level);
        Assert.True(firstLevel.GameObject.IsDestroyed);
        Assert.Equal(objectCount, rig.Session.Level.MischeafObjects.Count);
        var spawn = rig.Session.Built.SpawnPoint.Position;
        Assert.True(Vector3.Distance(spawn, rig.BabyPosition) < 0.05f, $"baby at {rig.BabyPosition}, spawn {spawn}");
        // A second full delay passes in the new play, giving a leftover or repeated report time to
        // show up.
        rig.Host.RunFor(rig.Session.Container.Resolve<GameConfig>().ShowResultScreenDelay + 0.1f);
        Assert.Single(reports);
    }
}
