/*
 * Checks how a payout is split among at most ten flying sprites: the shares must match the
 * expected ones one by one and add up to the amount.
 */
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress;

public class FlyMultipleItemLogicTests
{
    /// <summary>
    /// 25 gives ten shares of 2.5 and 7 gives seven of 1. For 3.333 the last of three takes the
    /// remainder: 3.333 - 2.22 = 1.113.
    /// </summary>
    public static TheoryData<double, double[]> Payouts => new()
    {
        { 25d, Enumerable.Repeat(2.5, 10).ToArray() },
        { 7d, Enumerable.Repeat(1d, 7).ToArray() },
        { 10d, Enumerable.Repeat(1d, 10).ToArray() },
        { 10.5, Enumerable.Repeat(1.05, 10).ToArray() },
        { 1000d, Enumerable.Repeat(100d, 10).ToArray() },
        { 1d, [1d] },
        { 0.4, [0.4] },
        { 0d, [0d] },
        { 3.333, [1.11, 1.11, 1.113] },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_payout_flies_at_most_ten_sprites_whose_shares_add_up_to_the_whole_amount(double amount, double[] expected)
    {
        var shares = FlyMultipleItemLogic.Shares(amount, 10);

        Assert.Equal(expected, shares, (a, b) => Math.Abs(a - b) < 1e-9);
        Assert.Equal(amount, shares.Sum(), 9);
    }
}
