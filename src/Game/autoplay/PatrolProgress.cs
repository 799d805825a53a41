using System.Numerics;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where each adult stands in its round, as a player keeps track of it: when it was seen to stop, and the
/// waypoint it stopped at last, which tells apart two passes of a round over one spot.
/// </summary>
internal sealed class PatrolProgress
{
    /// <summary>A waypoint this close, on the floor, is the one an adult stands at or heads for.</summary>
    public const float WaypointMatch = 0.4f;

    private readonly IReadOnlyList<BuiltAdult> m_adults;
    private readonly bool[] m_isStill;
    private readonly float[] m_stillSince;
    private readonly int[] m_lastStop;
    private float m_clock;

    public PatrolProgress(IReadOnlyList<BuiltAdult> adults)
    {
        m_adults = adults;
        m_isStill = new bool[adults.Count];
        m_stillSince = new float[adults.Count];
        m_lastStop = new int[adults.Count];
    }

    public void Observe(float deltaTime)
    {
        m_clock += deltaTime;
        for (var i = 0; i < m_adults.Count; i++)
        {
            var velocity = m_adults[i].Adult.Agent.Velocity;
            var isStill = new Vector2(velocity.X, velocity.Z).Length() < AdultWatch.MovingSpeed;
            if (isStill && !m_isStill[i])
            {
                m_stillSince[i] = m_clock;
                var stop = WaypointAt(i, m_adults[i].Adult.Transform.Position);
                m_lastStop[i] = stop >= 0 ? stop : m_lastStop[i];
            }

            m_isStill[i] = isStill;
        }
    }

    public bool IsStill(int index) => m_isStill[index];

    /// <summary>Seconds since the adult was seen to stop.</summary>
    public float StillFor(int index) => m_clock - m_stillSince[index];

    /// <summary>The patrol leg that starts at the waypoint the adult heads for, or -1 when it heads elsewhere.</summary>
    /// <remarks>A round may pass one spot twice; the stop that follows the one the adult was last seen at is taken.</remarks>
    public int WaypointAt(int index, Vector3 destination)
    {
        var points = m_adults[index].Adult.Points;
        var count = points?.Count ?? 0;
        for (var step = 0; step < count; step++)
        {
            var k = (m_lastStop[index] + step) % count;
            if (FloorGeometry.Distance(points![k].Point!.Position, destination) < WaypointMatch)
            {
                return k;
            }
        }

        return -1;
    }
}
