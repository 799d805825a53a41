using System.Numerics;
using TinyHavoc.Game.Autoplay;

namespace TinyHavoc.Game.Tests.Autoplay;

public sealed class PoseTrackTests
{
    private const float Step = 0.25f;

    /// <summary>
    /// An adult that ends a look-around and goes on toward 0 turns the shorter way from wherever in its look it
    /// stands: from 200..260 past 300 and never past 90; from 120..240 past 300 or past 60, either may be. The
    /// end of the stay and the start of the walk after it must take in that turn; the middle of the stay not.
    /// </summary>
    [Theory]
    [InlineData(230f, 30f, 300f, 90f)]
    [InlineData(180f, 60f, 300f, float.NaN)]
    [InlineData(180f, 60f, 60f, float.NaN)]
    public void The_turn_onward_from_a_look_around_is_foreseen_the_shorter_way_round_at_the_stays_end_and_the_walks_start(
        float lookYaw, float lookSpread, float turnsPast, float neverPast)
    {
        var poses = new ForeseenPose[24];
        var track = new PoseTrack(poses, Step, 1.6f, 180f);
        var at = Vector3.Zero;

        track.Stay(at, 2f, lookYaw, lookSpread, 0f);
        track.Walk(ref at, new Vector3(0f, 0f, 5f), 1f);

        var stayEnd = poses[(int)(2f / Step) - 1];
        var walkStart = poses[(int)(2f / Step) + 1];
        var walkOn = poses[^1];
        Assert.All(new[] { stayEnd, walkStart }, pose =>
        {
            Assert.True(Covers(pose, turnsPast), $"{pose} misses the turn past {turnsPast}");
            Assert.True(float.IsNaN(neverPast) || !Covers(pose, neverPast), $"{pose} turns the long way past {neverPast}");
        });
        Assert.False(Covers(poses[(int)(1f / Step)], lookYaw + lookSpread + 30f), "the look turns on before the stay ends");
        Assert.Equal((0f, 0f), (walkOn.Yaw, walkOn.Spread));
    }

    [Fact]
    public void A_track_fills_its_row_at_the_walks_pace_and_ignores_what_comes_once_it_is_full()
    {
        var poses = new ForeseenPose[9];
        var track = new PoseTrack(poses, Step, 1.6f, 0f);
        var at = Vector3.Zero;

        track.Walk(ref at, new Vector3(4f, 0f, 0f), 2f);
        track.Stay(at, float.PositiveInfinity, 45f, 0f);

        Assert.True(track.IsFull);
        Assert.Equal(new Vector3(2f, 1.6f, 0f), poses[4].Eye);
        Assert.Equal(new Vector3(4f, 1.6f, 0f), poses[8].Eye);
        Assert.Equal(90f, poses[8].Yaw);
    }

    private static bool Covers(ForeseenPose pose, float yaw) => MathF.Abs(SightLines.WrapDegrees(yaw - pose.Yaw)) <= pose.Spread + 1e-3f;
}
