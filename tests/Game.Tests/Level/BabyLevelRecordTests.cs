/*
 * Checks what a running level adds to the session record when SessionArgs is fired on the bus. For
 * a win it fills in coins, stars and a posed copy of the baby's skin; for a loss it adds nothing.
 * The level owns that copy and destroys it on DeInitialize.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Level;

public class BabyLevelRecordTests
{
    private readonly LevelRig m_rig = new();

    [Fact]
    public void A_won_record_gets_the_whole_coins_five_animated_stars_and_a_happy_copy_of_the_skin_far_away()
    {
        var level = m_rig.StartLevel();
        // The fraction is dropped, not rounded: 100.9 becomes 100, where rounding would give 101.
        m_rig.DataModel.ProfitCoins = 100.9;
        var skin = m_rig.Container.Resolve<BabyPlayer>().CurrentPrefabInfo!;

        var record = m_rig.FireSessionArgs(isWin: true);
        // Gives the copied model's animator time to enter its state before the name is read.
        m_rig.Host.Step(2);

        Assert.Equal(100d, record.GetWidgetArgs<MoneyProfitData>()!.SoftMoneyProfit);
        var stars = record.GetWidgetArgs<StarsWidgetData>()!;
        Assert.Equal((5, 5, true), (stars.AllStarsCount, stars.ActiveStarsCount, stars.IsAnimate));
        var model = record.GetWidgetArgs<ModelData>()!.Model3d!;
        Assert.NotSame(skin.GameObject, model);
        Assert.Same(m_rig.SkinTemplate, model.Template);
        Assert.Equal(BabyLevel.ResultModelPosition, model.Transform.Position);
        Assert.Equal("Happy", model.GetComponent<BabyPrefabInfo>()!.Animator.GetCurrentStateName(0));
        Assert.Equal(3, record.WidgetArgs.Count);

        level.DeInitialize();
        m_rig.Host.Step();
        Assert.True(model.IsDestroyed);
    }

    [Fact]
    public void A_lost_record_is_left_untouched()
    {
        m_rig.StartLevel();

        var record = m_rig.FireSessionArgs(isWin: false);

        Assert.Empty(record.WidgetArgs);
    }

    [Fact]
    public void The_level_adds_to_a_record_that_another_filler_already_started()
    {
        m_rig.StartLevel();
        var record = new SessionArgs { IsWin = true };
        var money = record.GetOrCreateWidgetArgs<MoneyProfitData>();
        // A multiplier set by someone else must survive. The level looks up the existing entry and
        // writes just the coins, so there is still one money entry, now holding 3 and 100.
        money.Multiplier = 3;

        m_rig.Bus.Fire(record);

        Assert.Same(money, Assert.Single(record.WidgetArgs, w => w is MoneyProfitData));
        Assert.Equal((3, 100d), (money.Multiplier, money.SoftMoneyProfit));
    }
}
