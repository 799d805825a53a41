/*
 * Checks when a bonus's working time is counted down, when it stands still and what ends it early.
 * The tests grant bonuses through BonusRig, whose Grant stores the type, calls SetupBonus and
 * steps one frame, so a frame has already passed when the bonus comes back. They then change the
 * baby's state or place, run the headless host for a stretch of game time and compare the
 * remaining time, the timer bar and the speed factor. xUnit builds a new instance of the class for
 * each test case, so the rig is not shared between cases.
 */
using System.Numerics;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Baby;

namespace TinyHavoc.Game.Tests.Bonuses;

public sealed class BonusClockTests
{
    /// <summary>
    /// A power of two, so float holds it exactly and adding up whole frames brings no rounding
    /// error.
    /// </summary>
    private const float Frame = 1f / 64f;
    private static readonly Vector3 ObjectSpot = new(3f, 0f, 3f);

    private readonly BonusRig m_rig = new();

    [Fact]
    public void A_bonus_paused_while_the_baby_breaks_an_object_resumes_where_it_stopped_with_the_bar_from_two_thirds()
    {
        m_rig.Mischief.Object(ObjectSpot);
        m_rig.Devil();
        m_rig.Bonuses.RushBonus.WorkingTime = 3f;
        var rush = m_rig.Grant(EBonusType.rush);
        // Grant has used one frame already, so this run completes exactly one second: 3 - 1 = 2
        // seconds left, and the bar stands at 2/3.
        m_rig.Host.RunFor(1f - Frame);
        Assert.Equal(2f, rush.CurrentTimer, 0.001f);
        Assert.Equal(2f / 3f, m_rig.Bonuses.Timer.Progress, 0.001f);

        m_rig.Mischief.MoveTo(ObjectSpot);
        m_rig.Host.RunFor(1f);

        Assert.False(rush.IsClockRunning);
        Assert.Equal(2f / 3f, m_rig.Bonuses.Timer.Progress, 0.02f);

        m_rig.Mischief.MoveTo(BabyMischiefRig.Start);
        var left = rush.CurrentTimer;
        var resumedAt = m_rig.Host.World.Time.UnscaledTime;
        Assert.True(m_rig.Host.RunUntil(() => !rush.IsActive, 5f));

        // The time from the move away to the end must equal what was left at the pause; a clock
        // that had kept running beside the object would end about a second too early.
        Assert.Equal(left, (float)(m_rig.Host.World.Time.UnscaledTime - resumedAt), 2f * Frame);
        Assert.Equal(1f, m_rig.Baby.BabyController.SpeedMultiplayer);
        Assert.False(m_rig.Bonuses.Timer.IsVisible);
        Assert.Null(m_rig.Bonuses.CurrentBonus);
    }

    [Theory]
    [InlineData(EBonusType.box)]
    [InlineData(EBonusType.ghost)]
    [InlineData(EBonusType.rush)]
    public void A_bonus_granted_to_the_baby_in_its_default_state_waits_with_a_full_clock_until_it_turns_devilish(EBonusType type)
    {
        var bonus = m_rig.Grant(type);
        m_rig.Host.RunFor(5f);

        Assert.True(bonus.IsActive);
        // Compared without tolerance: after five seconds not even one frame may have been taken
        // off.
        Assert.Equal(bonus.WorkingTime, bonus.CurrentTimer);
        // The stored type is cleared on setup, although the bonus itself is still waiting.
        Assert.Equal(EBonusType.undefined, m_rig.Baby.GameDataModel.BonusType);

        m_rig.Devil();
        m_rig.Host.RunFor(1f);

        Assert.True(bonus.IsClockRunning);
        Assert.InRange(bonus.CurrentTimer, bonus.WorkingTime - 1f - Frame, bonus.WorkingTime - 1f + Frame);
    }

    [Theory]
    [InlineData("OnPlayerDetectedAdultState")]
    [InlineData("AllMischeafBreak")]
    public void An_adult_starting_a_catch_or_the_last_mischief_done_ends_the_running_bonus(string signalId)
    {
        // Attribute arguments must be constants, so the cases carry the signal's id as a string
        // and the key is built from it below.
        m_rig.Devil();
        var rush = m_rig.Grant(EBonusType.rush);

        m_rig.Mischief.Fixture.Signals.Fire(0, new SignalKey<int>(signalId));

        Assert.False(rush.IsActive);
        Assert.False(rush.GameObject.ActiveSelf);
        Assert.Equal(1f, m_rig.Baby.BabyController.SpeedMultiplayer);
        Assert.Null(m_rig.Bonuses.CurrentBonus);
    }
}
