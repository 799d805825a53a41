using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// An agent's progress along its path: the corner it steers to, its speed along the path and the
/// distance left. Speed changes by the agent's acceleration; with auto-braking it is capped so the
/// agent can still stop at its stopping distance, and a step never goes past that point.
/// </summary>
internal sealed class NavPathFollower
{
    private const float ArrivalTolerance = 1e-3f;

    private int m_corner;

    public NavMeshPath Path { get; } = new();

    public bool HasPath { get; private set; }

    public float Speed { get; set; }

    public float RemainingDistance { get; private set; }

    /// <summary>The speed the agent wants this frame, before acceleration.</summary>
    public float DesiredSpeed { get; private set; }

    public Vector3 SteeringTarget(Vector3 position) => HasPath && m_corner < Path.Corners.Count ? Path.Corners[m_corner] : position;

    /// <summary>Starts on the freshly planned <see cref="Path"/>, keeping the current speed.</summary>
    public void Begin(Vector3 position)
    {
        HasPath = true;
        m_corner = Math.Min(1, Path.Corners.Count);
        RemainingDistance = Remaining(position);
    }

    public void Clear()
    {
        HasPath = false;
        Speed = 0f;
        DesiredSpeed = 0f;
        RemainingDistance = 0f;
        Path.Clear();
    }

    /// <summary>Where the agent at <paramref name="position"/> gets to along the path this frame.</summary>
    public Vector3 Advance(NavMeshAgent agent, Vector3 position, float deltaTime)
    {
        var toStop = MathF.Max(0f, RemainingDistance - agent.StoppingDistance);
        var target = agent.IsStopped ? 0f : agent.Speed;
        if (agent.AutoBraking)
        {
            target = MathF.Min(target, MathF.Sqrt(2f * MathF.Max(agent.Acceleration, 0f) * toStop));
        }

        DesiredSpeed = toStop > ArrivalTolerance ? target : 0f;
        Speed = Mathf.MoveTowards(Speed, target, MathF.Max(agent.Acceleration, 0f) * deltaTime);
        var left = MathF.Min(Speed * deltaTime, toStop);
        var corners = Path.Corners;
        while (left > 0f && m_corner < corners.Count)
        {
            var corner = corners[m_corner];
            var distance = NavGeometry.FlatDistance(position, corner);
            if (distance <= left)
            {
                position = corner;
                left -= distance;
                m_corner++;
            }
            else
            {
                var t = left / distance;
                position = new Vector3(position.X + (corner.X - position.X) * t, position.Y, position.Z + (corner.Z - position.Z) * t);
                left = 0f;
            }
        }

        return position;
    }

    /// <summary>Updates the distance left from where the agent ended up; at the end of the path (no stopping distance) the path is done.</summary>
    public void Settle(NavMeshAgent agent, Vector3 position)
    {
        RemainingDistance = Remaining(position);
        if (RemainingDistance > agent.StoppingDistance + ArrivalTolerance)
        {
            return;
        }

        Speed = 0f;
        DesiredSpeed = 0f;
        if (agent.StoppingDistance <= ArrivalTolerance)
        {
            HasPath = false;
            RemainingDistance = 0f;
        }
    }

    private float Remaining(Vector3 position)
    {
        var corners = Path.Corners;
        if (m_corner >= corners.Count)
        {
            return 0f;
        }

        var distance = NavGeometry.FlatDistance(position, corners[m_corner]);
        for (var i = m_corner + 1; i < corners.Count; i++)
        {
            distance += NavGeometry.FlatDistance(corners[i - 1], corners[i]);
        }

        return distance;
    }
}
