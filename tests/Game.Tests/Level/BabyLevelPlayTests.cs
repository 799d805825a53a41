/*
 * Plays whole levels on a LevelRig: the tests break objects or fire the scolding signal, run the
 * host past the result delay, and read what the recording result, analytics and audio collected.
 * The first outcome starts the delay and decides the report; signals that arrive during the delay
 * still count as events but cannot change it. Times are in host steps, so a test must run the host
 * before it can expect a report.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Adults;
using TinyHavoc.Game.Tests.Baby;

namespace TinyHavoc.Game.Tests.Level;

public class BabyLevelPlayTests
{
    /// <summary>
    /// The test framework creates the class anew for each test case, so the recordings and counters
    /// start empty.
    /// </summary>
    private readonly LevelRig m_rig = new();

    [Fact]
    public void Initialize_starts_the_baby_at_the_spawn_hands_it_to_the_cameras_and_sets_up_adults_and_objects()
    {
        var level = m_rig.CreateLevel(objects: 2, adults: 2);
        var config = new LevelConfig();
        // Any value that differs from the configured minimum would do; the last assertion shows
        // that Initialize overwrites it.
        m_rig.DataModel.ProfitCoins = 37;
        var baby = m_rig.Container.Resolve<BabyPlayer>();

        level.Initialize(config);
        m_rig.Host.Step();

        Assert.Same(config, level.BaseLevelConfig);
        Assert.NotNull(baby.CurrentPrefabInfo);
        Assert.Equal(LevelRig.SpawnPosition, baby.Transform.Position);
        Assert.False(level.ClearShot.GameObject.ActiveSelf);
        Assert.Same(level.VirtualCamera, m_rig.Cameras.CurrentVirtualCamera);
        Assert.Same(baby.CameraTarget, level.VirtualCamera.Follow);
        Assert.All(level.MischeafObjects, target => Assert.Equal(MischeafState.Worked, target.State));
        var adults = level.GameObject.GetComponentsInChildren<AdultProbe>();
        Assert.Equal(2, adults.Length);
        Assert.All(adults, adult =>
        {
            // Single also proves that each adult was set up just once, and Same that it shares the
            // level's own list instead of a copy.
            var (player, objects) = Assert.Single(adult.Setups);
            Assert.Same(baby, player);
            Assert.Same(level.MischeafObjects, objects);
        });
        Assert.Equal(m_rig.GameConfig.LevelSoftMoneyProfitMin, m_rig.DataModel.ProfitCoins);
    }

    [Fact]
    public void Each_completed_object_sends_its_step_and_only_the_last_one_ends_the_level()
    {
        var level = m_rig.StartLevel(objects: 3);
        var objects = level.MischeafObjects.ToArray();

        // Broken out of list order on purpose: progress depends on how many objects are left, not
        // on which one goes first.
        m_rig.Break(objects[1]);
        m_rig.Break(objects[0]);
        Assert.Equal([objects[2]], level.MischeafObjects);
        Assert.Equal(0, m_rig.AllMischeafBreaks);
        Assert.False(level.IsFinishing);

        m_rig.Break(objects[2]);

        Assert.Empty(level.MischeafObjects);
        Assert.Equal([1, 2, 3], m_rig.SentSteps);
        // The rig starts the step number at 1. The first two breaks send 1 and 2 and raise it to
        // 3; the last sends 3 and leaves it there.
        Assert.Equal(3, m_rig.DataModel.StepNumber);
        Assert.All(m_rig.Analytics.Events, e => Assert.Equal((1, AnalyticsType.Default, true), (e.Parameters.Count, e.Type, e.TrackDefaultParams)));
        Assert.Equal(1, m_rig.AllMischeafBreaks);
        Assert.True(level.IsFinishing);
        Assert.True(level.ClearShot.GameObject.ActiveSelf);
        Assert.Same(m_rig.Container.Resolve<BabyPlayer>().Transform, level.ClearShot.LookAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_outcome_is_reported_after_the_delay_and_resets_the_bonus(bool isWin)
    {
        var level = m_rig.StartLevel(objects: 1);
        m_rig.DataModel.BonusType = EBonusType.ghost;

        if (isWin)
        {
            m_rig.Break(level.MischeafObjects[0]);
        }
        else
        {
            m_rig.Scold();
        }

        // Stops two steps, 1/32 s, before the delay is over, so a report that comes early is
        // caught; the two steps below then complete it.
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay - 2 * LevelRig.Step);
        Assert.Empty(m_rig.Result.Calls);
        Assert.Equal(EBonusType.ghost, m_rig.DataModel.BonusType);

        m_rig.Host.Step(2);

        Assert.Equal([isWin ? "OnLevelComplete" : "OnLevelFail"], m_rig.Result.Calls);
        // The sound belongs to a win only; a loss must leave no "Win" entry.
        Assert.Equal(isWin ? [("Win", 1f, 0f)] : [], m_rig.Audio.Sounds.Where(sound => sound.Name == "Win"));
        Assert.Equal(EBonusType.undefined, m_rig.DataModel.BonusType);
        Assert.False(level.IsFinishing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_outcome_wins_and_later_signals_are_still_heard(bool winFirst)
    {
        // Long enough for a second break inside the delay.
        BabyRig.Config(m_rig.GameConfig, """{ "m_showResultScreenDelay": 5 }""");
        var level = m_rig.StartLevel(objects: 1);
        var target = level.MischeafObjects[0];

        if (winFirst)
        {
            m_rig.Break(target);
            m_rig.Scold();
        }
        else
        {
            m_rig.Scold();
            m_rig.Break(target);
        }

        // Counted in both orders: after a scolding, breaking the last object still fires the
        // signal, though the level is already lost.
        Assert.Equal(1, m_rig.AllMischeafBreaks);
        // Repairs the object so that it can be broken a second time while the delay of 5 is still
        // running.
        target.StartFixObject();
        target.FinishFixObject();
        m_rig.Break(target);
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.Equal([winFirst ? "OnLevelComplete" : "OnLevelFail"], m_rig.Result.Calls);
        Assert.Equal(winFirst ? 1 : 0, m_rig.Audio.Sounds.Count(sound => sound.Name == "Win"));
        Assert.Equal(2, m_rig.AllMischeafBreaks);
        // Both breaks emptied the list, and such a break does not raise the step number, so step 1
        // is sent twice.
        Assert.Equal([1, 1], m_rig.SentSteps);
    }

    [Fact]
    public void A_level_with_no_objects_never_wins_but_can_be_lost()
    {
        m_rig.StartLevel(objects: 0);
        // Waits longer than the delay to show that an empty list does not count as everything
        // broken.
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);
        Assert.Empty(m_rig.Result.Calls);

        m_rig.Scold();
        m_rig.Host.RunFor(m_rig.GameConfig.ShowResultScreenDelay + 1f);

        Assert.Equal(["OnLevelFail"], m_rig.Result.Calls);
    }
}
