using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The adults' vision as a player reads it off the screen: where each adult stands, which way its cone
/// points, how fast it walks and turns. A point counts as watched at a moment ahead when an adult that
/// keeps walking and turning as it does now would have it in its cone, widened by a margin, with no wall
/// between; an adult close by counts whichever way it faces, since it may turn at any moment. A calm
/// adult is also followed along its patrol as a player learns it: the way it is walking now, then on from
/// waypoint to waypoint at full pace, looking where it walks and, at each waypoint, where it looks there
/// each round and for as long. The stay under way is reckoned from when the adult was seen to stop. An alarmed adult (its cone coloured) is given a wider cone, and a full circle while it swings round. It reads no adult's timers.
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

    private const float MovingSpeed = 0.2f;
    private const float TargetHeight = 0.3f;
    private const float TurnSmoothing = 0.3f;
    private const int WallMask = 1 << GameLayers.Wall;
    private const int WatchSteps = 4;

    // The patrol is foreseen with its stays cut short already, so its cones are widened less.
    private const float PatrolAngleMargin = 5f;
    private const float PatrolRangeMargin = 0.3f;
    private const float AlarmedAngleMargin = 30f;
    private const float AlarmedTurnRate = 20f;
    private const int PatrolMask = 1 << NavArea.Walkable;
    private const float PatrolStep = 0.5f;
    private const float CornerMatch = 0.05f;
    private const float WaypointMatch = 0.4f;

    /// <summary>Seconds a stay is reckoned shorter than it is seen to last, for the adult that sets off early.</summary>
    private const float StayMargin = 0.75f;

    /// <summary>Seconds the patrol is looked over before a moment asked about, for the adult that walks ahead of the reckoning.</summary>
    private const float PatrolSlack = 2f;

    /// <summary>Seconds ahead for which a calm adult's present cone and walk are carried on.</summary>
    private const float PresentHorizon = 3f;

    /// <summary>Metres to either side of a foreseen eye a wall must still hide a point from.</summary>
    private const float HiddenSideways = 0.35f;

    private readonly IReadOnlyList<BuiltAdult> m_adults;
    private readonly PhysicsWorld m_physics;
    private readonly float[] m_yaw;
    private readonly float[] m_turnRate;
    private readonly NavMeshPath[][] m_legs;
    private readonly float[][] m_stayFacing;
    private readonly float[] m_hearingRadius;
    private readonly bool[] m_isStill;
    private readonly float[] m_stillSince;
    private readonly int[] m_lastStop;
    private float m_clock;
    private bool m_isObserved;

    public AdultWatch(World world, IReadOnlyList<BuiltAdult> adults)
    {
        ArgumentNullException.ThrowIfNull(world);
        m_adults = adults ?? throw new ArgumentNullException(nameof(adults));
        m_physics = PhysicsWorld.Of(world);
        m_yaw = new float[adults.Count];
        m_turnRate = new float[adults.Count];
        m_legs = new NavMeshPath[adults.Count][];
        m_stayFacing = new float[adults.Count][];
        m_hearingRadius = new float[adults.Count];
        m_isStill = new bool[adults.Count];
        m_stillSince = new float[adults.Count];
        m_lastStop = new int[adults.Count];
        var navMesh = NavMesh.Of(world);
        for (var i = 0; i < adults.Count; i++)
        {
            m_legs[i] = PlanLegs(navMesh, adults[i].Adult.Points);
            m_stayFacing[i] = StayFacings(adults[i].Adult.Points);
            m_hearingRadius[i] = adults[i].Adult.Hearing.GetComponent<SphereCollider>()?.Radius ?? 0f;
        }
    }

    /// <summary>Takes in this frame's poses; the turn rates come from the change since the last frame.</summary>
    public void Observe(float deltaTime)
    {
        m_clock += deltaTime;
        for (var i = 0; i < m_adults.Count; i++)
        {
            var velocity = m_adults[i].Adult.Agent.Velocity;
            var isStill = new Vector2(velocity.X, velocity.Z).Length() < MovingSpeed;
            if (isStill && !m_isStill[i])
            {
                m_stillSince[i] = m_clock;
                var stop = WaypointAt(i, m_adults[i].Adult.Transform.Position);
                m_lastStop[i] = stop >= 0 ? stop : m_lastStop[i];
            }

            m_isStill[i] = isStill;

            var yaw = YawOf(m_adults[i].Adult.WatchTrigger.Transform.Forward);
            if (m_isObserved && deltaTime > 0f)
            {
                var rate = WrapDegrees(yaw - m_yaw[i]) / deltaTime;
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
            if (adult.CurrentAdultState?.Alert == AdultAlert.Calm && WaypointAt(i, adult.Agent.Destination) >= 0)
            {
                if (SeesAlongPatrol(i, point, adult.Agent.Speed * MathF.Max(0f, from - PatrolSlack), adult.Agent.Speed * to))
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

    /// <summary>
    /// Whether, some moment between the two times ahead, an adult would stand where it hears a noise of
    /// <paramref name="noiseRadius"/> metres from <paramref name="point"/>. Walls do not stop a noise, and
    /// an adult who hears one walks to it, cone red, from wherever it stands.
    /// </summary>
    public bool IsHeardNear(Vector3 point, float noiseRadius, float from, float to)
    {
        for (var i = 0; i < m_adults.Count; i++)
        {
            var adult = m_adults[i].Adult;
            var watch = adult.WatchTrigger;
            if (!watch.IsWatchAllowed)
            {
                continue;
            }

            var reach = noiseRadius + m_hearingRadius[i] + HearingMargin;
            for (var step = 0; step <= WatchSteps; step++)
            {
                var eye = EyeAhead(adult, from + (to - from) * step / WatchSteps);
                if (FloorGeometry.Distance(eye, point) <= reach)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether some adult that still watches has its cone coloured: it saw or heard something and is on its way.</summary>
    public bool IsAnyAlarmed()
    {
        for (var i = 0; i < m_adults.Count; i++)
        {
            var adult = m_adults[i].Adult;
            if (adult.WatchTrigger.IsWatchAllowed && adult.CurrentAdultState?.Alert is not (null or AdultAlert.Calm))
            {
                return true;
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

    /// <summary>The walks of a patrol loop, leg k from waypoint k to the next.</summary>
    private static NavMeshPath[] PlanLegs(NavMesh navMesh, List<AdultController.PointInfo>? points)
    {
        var count = points?.Count ?? 0;
        var legs = new NavMeshPath[count];
        for (var k = 0; k < count; k++)
        {
            legs[k] = new NavMeshPath();
            navMesh.CalculatePath(points![k].Point!.Position, points[(k + 1) % count].Point!.Position, PatrolMask, legs[k]);
        }

        return legs;
    }

    /// <summary>The yaw an adult faces at each waypoint that is an object's repair spot (the object), NaN elsewhere.</summary>
    private static float[] StayFacings(List<AdultController.PointInfo>? points)
    {
        var count = points?.Count ?? 0;
        var facings = new float[count];
        for (var k = 0; k < count; k++)
        {
            var at = points![k].Point!;
            var spot = at.GetComponent<MischeafPoint>();
            facings[k] = spot != null ? YawOf(spot.MischeafTransform.Position - at.Position) : float.NaN;
        }

        return facings;
    }

    /// <summary>
    /// Whether a calm adult walking on along its patrol would have <paramref name="point"/> ahead of it
    /// somewhere between <paramref name="skip"/> and <paramref name="reach"/> metres of the walk (a stay
    /// counts as the walk it holds the adult back from).
    /// </summary>
    private bool SeesAlongPatrol(int index, Vector3 point, float skip, float reach)
    {
        var adult = m_adults[index].Adult;
        var agent = adult.Agent;
        var from = adult.Transform.Position;
        var corners = agent.Path.Corners;
        var steering = agent.SteeringTarget;

        // A walk that has arrived keeps its corners; only one under way shows where the adult is going.
        var isAhead = false;
        var isWalking = agent.HasPath && agent.RemainingDistance > WaypointMatch;
        for (var c = 0; isWalking && c < corners.Count && reach > 0f; c++)
        {
            isAhead |= FloorGeometry.Distance(corners[c], steering) < CornerMatch;
            if (isAhead && SeesAlong(index, point, ref from, corners[c], ref skip, ref reach))
            {
                return true;
            }
        }

        var leg = WaypointAt(index, agent.Destination);
        var legs = m_legs[index];
        for (var k = 0; leg >= 0 && k < legs.Length && reach > 0f; k++)
        {
            var stay = (leg + k) % legs.Length;

            // A stay takes the time the adult is seen to take there each round, less what it has stood there already.
            var wait = adult.Points![stay].WaitDuration;
            if (k == 0)
            {
                var isStanding = m_isStill[index] && FloorGeometry.Distance(adult.Transform.Position, adult.Points[stay].Point!.Position) < WaypointMatch;
                wait = isStanding ? MathF.Max(0f, wait - (m_clock - m_stillSince[index]) - StayMargin) : 0f;
            }

            var held = wait * adult.Agent.Speed;
            if (skip <= held && SeesFromStay(index, stay, point))
            {
                return true;
            }

            reach -= held;
            skip = MathF.Max(0f, skip - held);

            var legCorners = legs[stay].Corners;
            for (var c = 1; c < legCorners.Count && reach > 0f; c++)
            {
                if (SeesAlong(index, point, ref from, legCorners[c], ref skip, ref reach))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the adult, standing at waypoint <paramref name="stay"/> of its patrol as it does each round,
    /// looks at <paramref name="point"/>: over its look-around, or at the object it stands by. The waypoint
    /// it stands at now is left to its present cone.
    /// </summary>
    private bool SeesFromStay(int index, int stay, Vector3 point)
    {
        var adult = m_adults[index].Adult;
        var info = adult.Points![stay];
        var at = info.Point!.Position;
        if (FloorGeometry.Distance(at, adult.Transform.Position) < WaypointMatch)
        {
            return false;
        }

        at.Y = adult.MeshTransform.Position.Y;
        var watch = adult.WatchTrigger;
        var range = info.RotationRangeOy;
        if (range != Vector2.Zero)
        {
            var offset = new Vector3(point.X - at.X, 0f, point.Z - at.Z);
            var middle = (range.X + range.Y) * 0.5f;
            return offset.Length() <= watch.DetectRaycastDistance + PatrolRangeMargin
                && MathF.Abs(WrapDegrees(YawOf(offset) - middle)) <= MathF.Abs(range.Y - range.X) * 0.5f + watch.DetectRaycastAngle + PatrolAngleMargin
                && !IsWellHidden(at, point);
        }

        var facing = m_stayFacing[index][stay];
        return !float.IsNaN(facing) && IsInCone(watch, at, facing, point);
    }

    /// <summary>Walks from <paramref name="from"/> toward <paramref name="to"/> as far as the reach allows, looking ahead every half metre once past the skip.</summary>
    private bool SeesAlong(int index, Vector3 point, ref Vector3 from, Vector3 to, ref float skip, ref float reach)
    {
        var length = FloorGeometry.Distance(from, to);
        if (length > 1e-4f)
        {
            var watch = m_adults[index].Adult.WatchTrigger;
            var heading = YawOf(to - from);
            var eyeHeight = m_adults[index].Adult.MeshTransform.Position.Y;
            var walked = MathF.Min(length, reach);
            for (var along = PatrolStep; along <= walked + PatrolStep * 0.5f; along += PatrolStep)
            {
                if (along + PatrolStep < skip)
                {
                    continue;
                }

                var at = Vector3.Lerp(from, to, MathF.Min(along, walked) / length);
                at.Y = eyeHeight;
                if (IsInCone(watch, at, heading, point))
                {
                    return true;
                }
            }
        }

        reach -= length;
        skip = MathF.Max(0f, skip - length);
        from = to;
        return false;
    }

    private bool IsInCone(WatchTrigger watch, Vector3 eye, float yaw, Vector3 point)
    {
        var offset = new Vector3(point.X - eye.X, 0f, point.Z - eye.Z);
        return offset.Length() <= watch.DetectRaycastDistance + PatrolRangeMargin
            && MathF.Abs(WrapDegrees(YawOf(offset) - yaw)) <= watch.DetectRaycastAngle + PatrolAngleMargin
            && !IsWellHidden(eye, point);
    }

    /// <summary>The patrol leg that starts at the waypoint the adult heads for, or -1 when it heads elsewhere.</summary>
    /// <remarks>A round may pass one spot twice; the stop that follows the one the adult was last seen at is taken.</remarks>
    private int WaypointAt(int index, Vector3 destination)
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

        var bearing = YawOf(new Vector3(offset.X, 0f, offset.Y));
        var isAlarmed = adult.CurrentAdultState?.Alert is not (null or AdultAlert.Calm);
        var halfAngle = watch.DetectRaycastAngle + AngleMargin + (isAlarmed ? AlarmedAngleMargin : 0f);
        var turn = Math.Clamp(m_turnRate[index] * time, -MaxForeseenTurn, MaxForeseenTurn);

        // An alarmed adult swinging round may stop facing anywhere.
        var isFacing = distance < CloseRadius
            || (isAlarmed && MathF.Abs(m_turnRate[index]) > AlarmedTurnRate)
            || MathF.Abs(WrapDegrees(bearing - m_yaw[index])) <= halfAngle
            || MathF.Abs(WrapDegrees(bearing - m_yaw[index] - turn)) <= halfAngle
            || (new Vector2(velocity.X, velocity.Z).Length() > MovingSpeed && MathF.Abs(WrapDegrees(bearing - YawOf(velocity))) <= halfAngle);
        return isFacing && !IsWallBetween(eye, point);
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

    /// <summary>
    /// Whether a wall hides <paramref name="point"/> from a foreseen eye even a little to either side of it:
    /// the foreseen adult walks a little off its reckoned line, and a spot just past a doorway's edge is
    /// seen from it.
    /// </summary>
    private bool IsWellHidden(Vector3 eye, Vector3 point)
    {
        var way = new Vector3(point.X - eye.X, 0f, point.Z - eye.Z);
        if (way.LengthSquared() < 1e-8f)
        {
            return false;
        }

        var side = Vector3.Normalize(new Vector3(-way.Z, 0f, way.X)) * HiddenSideways;
        return IsWallBetween(eye, point) && IsWallBetween(eye + side, point) && IsWallBetween(eye - side, point);
    }

    private bool IsWallBetween(Vector3 eye, Vector3 point)
    {
        var target = new Vector3(point.X, point.Y + TargetHeight, point.Z);
        var way = target - eye;
        var length = way.Length();
        return length > 1e-4f && m_physics.Raycast(eye, way / length, out _, length, WallMask);
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

}
