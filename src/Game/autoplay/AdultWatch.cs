using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The adults' vision as a player reads it off the screen: where each adult stands, which way its cone
/// points, how fast it walks and turns. A point counts as watched at a moment ahead when an adult that
/// keeps walking and turning as it does now would have it in its cone, widened by a margin, with no wall
/// between; an adult close by counts whichever way it faces, since it may turn at any moment. A calm
/// adult on its round is also followed along it (<see cref="PatrolForesight"/>). An alarmed adult (its
/// cone coloured) is given a wider cone, and a full circle while it swings round. It reads no adult's timers.
/// </summary>
public sealed class AdultWatch
{
    /// <summary>Degrees added to each cone's half-angle.</summary>
    public const float AngleMargin = 15f;

    /// <summary>Metres added to each cone's range.</summary>
    public const float RangeMargin = 0.75f;

    /// <summary>Metres added to the reach of a noise.</summary>
    public const float HearingMargin = 0.5f;

    /// <summary>Closer than this an adult sees all round.</summary>
    public const float CloseRadius = 0.8f;

    /// <summary>An observed turn is carried on for at most this many degrees.</summary>
    public const float MaxForeseenTurn = 45f;

    /// <summary>Metres a second below which an adult counts as standing still.</summary>
    internal const float MovingSpeed = 0.2f;

    private const float TurnSmoothing = 0.3f;
    private const int WatchSteps = 4;
    private const float AlarmedAngleMargin = 30f;
    private const float AlarmedTurnRate = 20f;

    /// <summary>Seconds the patrol is looked over before a moment asked about, for the adult that walks ahead of the reckoning.</summary>
    private const float PatrolSlack = 2f;

    /// <summary>Seconds ahead for which a calm adult's present cone and walk are carried on.</summary>
    private const float PresentHorizon = 3f;

    private readonly IReadOnlyList<BuiltAdult> m_adults;
    private readonly SightLines m_sight;
    private readonly PatrolProgress m_progress;
    private readonly PatrolForesight m_patrol;
    private readonly float[] m_yaw;
    private readonly float[] m_turnRate;
    private readonly float[] m_hearingRadius;
    private bool m_isObserved;

    public AdultWatch(World world, IReadOnlyList<BuiltAdult> adults)
    {
        ArgumentNullException.ThrowIfNull(world);
        m_adults = adults ?? throw new ArgumentNullException(nameof(adults));
        m_sight = new SightLines(PhysicsWorld.Of(world));
        m_progress = new PatrolProgress(adults);
        m_patrol = new PatrolForesight(world, adults, m_progress, m_sight);
        m_yaw = new float[adults.Count];
        m_turnRate = new float[adults.Count];
        m_hearingRadius = new float[adults.Count];
        for (var i = 0; i < adults.Count; i++)
        {
            m_hearingRadius[i] = adults[i].Adult.Hearing.GetComponent<SphereCollider>()?.Radius ?? 0f;
        }
    }

    internal IReadOnlyList<BuiltAdult> Adults => m_adults;

    internal PatrolForesight Patrol => m_patrol;

    internal SightLines Sight => m_sight;

    /// <summary>How far from adult <paramref name="index"/> it hears a noise's edge.</summary>
    internal float HearingRadius(int index) => m_hearingRadius[index];

    /// <summary>Takes in this frame's poses; the turn rates come from the change since the last frame.</summary>
    public void Observe(float deltaTime)
    {
        m_progress.Observe(deltaTime);
        for (var i = 0; i < m_adults.Count; i++)
        {
            var yaw = SightLines.YawOf(m_adults[i].Adult.WatchTrigger.Transform.Forward);
            if (m_isObserved && deltaTime > 0f)
            {
                var rate = SightLines.WrapDegrees(yaw - m_yaw[i]) / deltaTime;
                m_turnRate[i] += (rate - m_turnRate[i]) * TurnSmoothing;
            }

            m_yaw[i] = yaw;
        }

        m_isObserved = true;
    }

    /// <summary>Whether some adult would see <paramref name="point"/> at any moment between the two times ahead.</summary>
    public bool IsWatchedDuring(Vector3 point, float from, float to)
    {
        for (var i = 0; i < m_adults.Count; i++)
        {
            var adult = m_adults[i].Adult;
            if (!adult.WatchTrigger.IsWatchAllowed)
            {
                continue;
            }

            // A calm adult on its round is foreseen along it; its present cone tells only of the next moments.
            var last = to;
            if (m_patrol.IsOnRound(i))
            {
                if (m_patrol.Sees(i, point, adult.Agent.Speed * MathF.Max(0f, from - PatrolSlack), adult.Agent.Speed * to))
                {
                    return true;
                }

                last = MathF.Min(to, PresentHorizon);
            }

            for (var step = 0; step <= WatchSteps && from <= last; step++)
            {
                if (Sees(i, point, from + (last - from) * step / WatchSteps))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The floor distance from <paramref name="point"/> to the nearest adult that still watches, or infinity.</summary>
    public float NearestDistance(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < m_adults.Count; i++)
        {
            var adult = m_adults[i].Adult;
            if (adult.WatchTrigger.IsWatchAllowed)
            {
                nearest = MathF.Min(nearest, FloorGeometry.Distance(adult.Transform.Position, point));
            }
        }

        return nearest;
    }

    private bool Sees(int index, Vector3 point, float time)
    {
        var adult = m_adults[index].Adult;
        var watch = adult.WatchTrigger;
        if (!watch.IsWatchAllowed)
        {
            return false;
        }

        var velocity = adult.Agent.Velocity;
        var eye = EyeAhead(adult, time);
        var offset = new Vector2(point.X - eye.X, point.Z - eye.Z);
        var distance = offset.Length();
        if (distance > watch.DetectRaycastDistance + RangeMargin)
        {
            return false;
        }

        var bearing = SightLines.YawOf(new Vector3(offset.X, 0f, offset.Y));
        var isAlarmed = adult.CurrentAdultState?.Alert is not (null or AdultAlert.Calm);
        var halfAngle = watch.DetectRaycastAngle + AngleMargin + (isAlarmed ? AlarmedAngleMargin : 0f);
        var turned = m_yaw[index] + Math.Clamp(m_turnRate[index] * time, -MaxForeseenTurn, MaxForeseenTurn);
        if (m_patrol.TryGetLookAround(index, out var range))
        {
            // A look-around seen each round turns no further than its ends.
            var middle = (range.X + range.Y) * 0.5f;
            var half = MathF.Abs(range.Y - range.X) * 0.5f;
            turned = middle + Math.Clamp(SightLines.WrapDegrees(turned - middle), -half, half);
        }

        // An alarmed adult swinging round may stop facing anywhere.
        var isFacing = distance < CloseRadius
            || (isAlarmed && MathF.Abs(m_turnRate[index]) > AlarmedTurnRate)
            || MathF.Abs(SightLines.WrapDegrees(bearing - m_yaw[index])) <= halfAngle
            || MathF.Abs(SightLines.WrapDegrees(bearing - turned)) <= halfAngle
            || (new Vector2(velocity.X, velocity.Z).Length() > MovingSpeed && MathF.Abs(SightLines.WrapDegrees(bearing - SightLines.YawOf(velocity))) <= halfAngle);
        return isFacing && !m_sight.IsWallBetween(eye, point);
    }

    /// <summary>The eye carried on at the adult's present velocity for <paramref name="time"/> seconds, but not past where it walks to.</summary>
    private static Vector3 EyeAhead(Adult adult, float time)
    {
        var velocity = adult.Agent.Velocity;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = flat.Length();
        if (speed < 1e-4f)
        {
            return adult.MeshTransform.Position;
        }

        var travel = MathF.Min(speed * time, adult.Agent.RemainingDistance);
        return adult.MeshTransform.Position + flat * (travel / speed);
    }
}
