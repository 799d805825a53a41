using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Writes an adult's foreseen walk and stays into a row of poses, one every step from now, as
/// <see cref="PatrolForesight.Forecast"/> lays them out piece by piece; further pieces are ignored once the row is full.
/// </summary>
internal struct PoseTrack
{
    /// <summary>Seconds at either end of a stay, or after a corner, in which the adult turns from the way it came, or to the way it goes on.</summary>
    private const float TurnTime = 1f;

    private readonly ArraySegment<ForeseenPose> m_poses;
    private readonly float m_step;
    private readonly float m_eyeHeight;
    private int m_next;
    private float m_spread;

    public PoseTrack(ArraySegment<ForeseenPose> poses, float step, float eyeHeight, float yaw)
    {
        m_poses = poses;
        m_step = step;
        m_eyeHeight = eyeHeight;
        Yaw = yaw;
    }

    /// <summary>The way the adult last faced.</summary>
    public float Yaw { get; private set; }

    /// <summary>Seconds of the row laid out so far.</summary>
    public float Time { get; private set; }

    public readonly bool IsFull => m_next >= m_poses.Count;

    public void Walk(ref Vector3 from, Vector3 to, float speed)
    {
        var length = FloorGeometry.Distance(from, to);
        if (length > 1e-4f)
        {
            var came = Yaw;
            var cameSpread = m_spread;
            Yaw = SightLines.YawOf(to - from);
            m_spread = 0f;
            var start = Time;
            var duration = length / speed;
            while (!IsFull && m_next * m_step <= start + duration)
            {
                var time = m_next * m_step - start;
                var at = Vector3.Lerp(from, to, time / duration);
                at.Y = m_eyeHeight;
                var pose = new ForeseenPose(at, Yaw, 0f);
                m_poses[m_next++] = time < TurnTime ? Span(Span(pose, came - cameSpread), came + cameSpread) : pose;
            }

            Time = start + duration;
        }

        from = to;
    }

    /// <summary>A stay of <paramref name="duration"/> seconds looking over <paramref name="spread"/> degrees about <paramref name="yaw"/>.</summary>
    public void Stay(Vector3 at, float duration, float yaw, float spread) => Stay(at, duration, yaw, spread, yaw);

    /// <summary>As <see cref="Stay(Vector3, float, float, float)"/>, turning to <paramref name="onward"/> as it ends.</summary>
    public void Stay(Vector3 at, float duration, float yaw, float spread, float onward)
    {
        at.Y = m_eyeHeight;
        var start = Time;
        var came = Yaw;
        while (!IsFull && m_next * m_step <= start + duration)
        {
            var time = m_next * m_step - start;
            var pose = new ForeseenPose(at, yaw, spread);
            if (time < TurnTime)
            {
                pose = Span(pose, came);
            }

            if (time > duration - TurnTime)
            {
                pose = Span(pose, onward);
            }

            m_poses[m_next++] = pose;
        }

        // The turn onward may as well come once the walk is under way, from wherever the stay left the eye.
        Time = start + duration;
        Yaw = yaw;
        m_spread = spread;
    }

    /// <summary>The pose widened by the turn to <paramref name="yaw"/>: the shorter way round from wherever in its look the adult stands.</summary>
    private static ForeseenPose Span(ForeseenPose pose, float yaw)
    {
        if (pose.Spread >= 180f)
        {
            return pose;
        }

        var low = pose.Yaw - pose.Spread;
        var high = pose.Yaw + pose.Spread;
        var fromLow = low + SightLines.WrapDegrees(yaw - low);
        var fromHigh = high + SightLines.WrapDegrees(yaw - high);
        var from = MathF.Min(low, MathF.Min(fromLow, fromHigh));
        var to = MathF.Max(high, MathF.Max(fromLow, fromHigh));
        return to - from >= 360f ? pose with { Spread = 180f } : new ForeseenPose(pose.Eye, (from + to) * 0.5f, (to - from) * 0.5f);
    }
}
