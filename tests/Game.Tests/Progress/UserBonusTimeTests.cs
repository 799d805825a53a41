/*
 * Checks the time-limited bonus on the user record: its arithmetic, how it runs out and how it
 * survives a load. The calendar moves by assigning `fixture.Clock.UtcNow`, while `RunFor` advances
 * the host that drives the timer, so a test can put the two out of step.
 */
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Progress;

public class UserBonusTimeTests
{
    [Fact]
    public void A_bonus_multiplies_while_the_calendar_is_before_its_end_and_the_timer_notices_its_end()
    {
        var fixture = StorageFixture.ForGame();
        var user = fixture.Bind<User>();
        user.Load();
        var bonus = user.Data;
        var inactive = (bonus.GetBonusMultiplier(), bonus.GetBonusTime(20f), bonus.GetTotalBonusTime(20f));

        // 150 percent for 10 seconds: the multiplier is 150 / 100 = 1.5, so 20 becomes 30 in
        // total, of which 10 is bonus. Without a bonus the multiplier is 0, not 1, yet the total
        // still returns the plain 20.
        bonus.SetBonusTime(150f, 10f);
        var active = (bonus.IsBonusTimeActive.Value, bonus.GetBonusMultiplier(), bonus.GetBonusTime(20f), bonus.GetTotalBonusTime(20f), bonus.GetBonusTimeLeft());
        // Exactly at the end the bonus is already over, but the flag stays true until the host
        // runs and the timer looks again.
        fixture.Clock.UtcNow = StorageFixture.Start.AddSeconds(10);
        var stillShown = bonus.IsBonusTimeActive.Value;
        fixture.Host.RunFor(1.05f);

        Assert.Equal((0f, 0f, 20f), inactive);
        Assert.Equal((true, 1.5f, 10f, 30f, TimeSpan.FromSeconds(10)), active);
        Assert.True(bonus.FirstBonusTimeReceived);
        Assert.True(stillShown);
        Assert.False(bonus.IsBonusTimeActive.Value);
        Assert.Equal((0f, TimeSpan.Zero), (bonus.GetBonusMultiplier(), bonus.GetBonusTimeLeft()));
    }

    [Fact]
    public void The_active_flag_is_recomputed_from_the_stored_end_on_every_load()
    {
        var fixture = StorageFixture.ForGame();
        var end = StorageFixture.Start.AddMinutes(5).Ticks;
        // The stored flag contradicts the stored end, five minutes ahead, so only a recomputed
        // flag can come out true.
        fixture.Preferences.SetString(
            "Modules.Core.Modules.Scripts.Model.User.User",
            $$"""{ "CurrentTimeBonus": { "AddPercentes": 100.0, "EndTime": {{end}} }, "IsBonusTimeActive": { "Value": false } }""");
        var user = fixture.Bind<User>();

        user.Load();

        Assert.True(user.Data.IsBonusTimeActive.Value);
        Assert.Equal(2f, user.Data.GetBonusMultiplier());
        Assert.Equal(TimeSpan.FromMinutes(5), user.Data.GetBonusTimeLeft());
    }

    [Fact]
    public void Without_a_calendar_no_bonus_is_active_and_none_can_start()
    {
        var user = new User();

        user.Data.AfterLoad();

        Assert.False(user.Data.GetIsBonusTimeActive());
        Assert.Throws<InvalidOperationException>(() => user.Data.SetBonusTime(150f, 10f));
    }
}
