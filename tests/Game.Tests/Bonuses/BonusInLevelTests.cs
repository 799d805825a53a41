/*
 * Follows bonuses through a whole session of level_01 instead of the small mischief rig. One test
 * stores a ghost in the data model, replays the level and then loses it; the other fires signals
 * on the session's own bus and reads the log to see which ones found a subscriber.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Bonuses;

public sealed class BonusInLevelTests
{
    [Fact]
    public void A_bonus_stored_for_the_next_level_starts_with_the_replay_and_the_lost_level_ends_it_with_the_walls_opaque()
    {
        using var rig = new SessionRig("level_01");
        var bonuses = rig.Baby.Bonuses!;
        // Must be set before Replay, since that is where the level setup finds it; once used it
        // reads undefined again.
        rig.Baby.GameDataModel.BonusType = EBonusType.ghost;

        rig.Session.Replay();
        rig.Host.Step(3);

        var ghost = bonuses.GhostBonus;
        Assert.True(ghost.IsActive);
        Assert.Equal(EBonusType.undefined, rig.Baby.GameDataModel.BonusType);
        // The same material instance is kept for the last assertion, so the ghost's end has to
        // restore this very material.
        var wall = rig.Session.Built.Walls[0].GetComponent<MeshRenderer>()!.Material;
        Assert.True(wall.Color.A < 1f);

        var bus = rig.Session.Container.Resolve<SignalBus>();
        bus.Fire(0, GameSignals.AdultScolding);
        Assert.True(rig.Host.RunUntil(() => rig.Session.Outcome == LevelOutcome.Lost, 5f));

        Assert.False(ghost.IsActive);
        Assert.Null(bonuses.CurrentBonus);
        Assert.Equal(1f, wall.Color.A);
    }

    [Fact]
    public void An_adult_starting_a_catch_is_heard_by_the_bonus_holder()
    {
        using var rig = new SessionRig("level_01");
        var bus = rig.Session.Container.Resolve<SignalBus>();

        bus.Fire(0, GameSignals.PlayerDetectedAdultState);
        // The counter-check: this signal does leave a warning, which proves that the missing
        // warning for the first one means it was heard.
        bus.Fire(null!, GameSignals.AdultShockStart);

        Assert.False(rig.Log.Contains(LogLevel.Warning, "\"OnPlayerDetectedAdultState\") has no subscribers"));
        Assert.True(rig.Log.Contains(LogLevel.Warning, "\"OnAdultShockStart\") has no subscribers"), "the house without adults has no one to hear a shock");
    }
}
