/*
 * Checks that DeInitialize cuts a level off from its signals, cancels a finish still waiting on
 * its delay, and leaves it ready for another Initialize. LevelRig starts the level and fires the
 * signals, and its fakes record results, analytics and widget data. The tests run the host one
 * second past the result delay, so a leftover timer or subscription would have had time to act.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Level;

public class BabyLevelDeInitializeTests
{
    private readonly LevelRig m_rig = new();

    [Fact]
    public void After_DeInitialize_the_level_hears_nothing_and_lets_the_baby_go()
    {
        var level = m_rig.StartLevel(objects: 2);
        var target = level.MischeafObjects[0];
        var baby = m_rig.Container.Resolve<BabyPlayer>();
        // Taken before DeInitialize so that the old skin can still be checked for destruction
        // afterwards.
        var skin = baby.CurrentPrefabInfo!;

        level.DeInitialize();
        m_rig.Bus.Fire(target, GameSignals.MischeafObjectComplete);
        m_rig.Scold();
        var record = m_rig.FireSessionArgs(isWin: true);
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.Null(level.BaseLevelConfig);
        // Both objects stay listed, which shows the completion signal did not reach the level.
        Assert.Equal(2, level.MischeafObjects.Count);
        Assert.Empty(m_rig.Analytics.Events);
        Assert.False(level.IsFinishing);
        Assert.Empty(m_rig.Result.Calls);
        Assert.Empty(record.WidgetArgs);
        Assert.True(skin.IsDestroyed);
        Assert.Null(baby.LevelInfo);
    }

    [Fact]
    public void DeInitialize_stops_a_finish_that_is_still_waiting()
    {
        var level = m_rig.StartLevel();
        m_rig.Scold();
        Assert.True(level.IsFinishing);

        level.DeInitialize();
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.False(level.IsFinishing);
        Assert.Empty(m_rig.Result.Calls);
    }

    [Fact]
    public void A_level_initialised_again_hears_each_signal_once()
    {
        var level = m_rig.StartLevel(objects: 2);
        level.DeInitialize();
        level.Initialize(new LevelConfig());
        m_rig.Host.Step();

        m_rig.Break(level.MischeafObjects[0]);
        // A completed object leaves the list, so index 0 is now the second object. Had the old
        // subscriptions survived, steps would be sent twice and two result models would stand at
        // the same position.
        m_rig.Break(level.MischeafObjects[0]);
        var record = m_rig.FireSessionArgs(isWin: true);
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.Equal([1, 2], m_rig.SentSteps);
        Assert.Equal(1, m_rig.AllMischeafBreaks);
        Assert.Equal(["OnLevelComplete"], m_rig.Result.Calls);
        Assert.Equal(3, record.WidgetArgs.Count);
        Assert.Single(m_rig.World.ActiveScene.RootObjects, root => root.Transform.Position == Gameplay.Level.BabyLevel.ResultModelPosition);
    }
}
