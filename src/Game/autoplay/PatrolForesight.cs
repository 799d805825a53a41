using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where a calm adult on its round will look, as a player learns the round: the way it is walking now, then
/// on from waypoint to waypoint at full pace, looking where it walks and, at each waypoint, where it looks
/// there each round and for as long. The stay under way is reckoned from when the adult was seen to stop.
/// </summary>
internal sealed class PatrolForesight
{
    // The patrol is foreseen with its stays cut short already, so its cones are widened less.
    private const float PatrolAngleMargin = 5f;
    private const float PatrolRangeMargin = 0.3f;
    private const int PatrolMask = 1 << NavArea.Walkable;
    private const float PatrolStep = 0.5f;
    private const float CornerMatch = 0.05f;

    /// <summary>Seconds a stay is reckoned shorter than it is seen to last, for the adult that sets off early.</summary>
    private const float StayMargin = 0.75f;

    /// <summary>Seconds an adult standing off its round is foreseen to keep facing as it does.</summary>
    private const float OffRoundGaze = 3f;

    /// <summary>Metres a second an adult is foreseen to walk at least, so a foreseen walk always ends.</summary>
    private const float MinSpeed = 0.1f;

    private readonly IReadOnlyList<BuiltAdult> m_adults;
    private readonly PatrolProgress m_progress;
    private readonly SightLines m_sight;
    private readonly NavMeshPath[][] m_legs;
    private readonly float[][] m_stayFacing;

    public PatrolForesight(World world, IReadOnlyList<BuiltAdult> adults, PatrolProgress progress, SightLines sight)
    {
        m_adults = adults;
        m_progress = progress;
        m_sight = sight;
        m_legs = new NavMeshPath[adults.Count][];
        m_stayFacing = new float[adults.Count][];
        var navMesh = NavMesh.Of(world);
        for (var i = 0; i < adults.Count; i++)
        {
            m_legs[i] = PlanLegs(navMesh, adults[i].Adult.Points);
            m_stayFacing[i] = StayFacings(adults[i].Adult.Points);
        }
    }

    /// <summary>Whether the adult is calm and on its way to a waypoint of its round, so the round tells where it will look.</summary>
    public bool IsOnRound(int index)
    {
        var adult = m_adults[index].Adult;
        return adult.CurrentAdultState?.Alert == AdultAlert.Calm && m_progress.WaypointAt(index, adult.Agent.Destination) >= 0;
    }

    /// <summary>The yaws a calm adult standing at a waypoint of its round turns between there each round, when it looks around there.</summary>
    public bool TryGetLookAround(int index, out Vector2 range)
    {
        range = Vector2.Zero;
        var adult = m_adults[index].Adult;
        var stay = IsOnRound(index) && m_progress.IsStill(index) ? m_progress.WaypointAt(index, adult.Agent.Destination) : -1;
        if (stay < 0 || FloorGeometry.Distance(adult.Transform.Position, adult.Points![stay].Point!.Position) >= PatrolProgress.WaypointMatch)
        {
            return false;
        }

        range = adult.Points[stay].RotationRangeOy;
        return range != Vector2.Zero;
    }

    /// <summary>
    /// Whether a calm adult walking on along its patrol would have <paramref name="point"/> ahead of it
    /// somewhere between <paramref name="skip"/> and <paramref name="reach"/> metres of the walk (a stay
    /// counts as the walk it holds the adult back from).
    /// </summary>
    public bool Sees(int index, Vector3 point, float skip, float reach)
    {
        var adult = m_adults[index].Adult;
        var agent = adult.Agent;
        var from = adult.Transform.Position;
        var corners = agent.Path.Corners;
        var steering = agent.SteeringTarget;

        // A walk that has arrived keeps its corners; only one under way shows where the adult is going.
        var isAhead = false;
        var isWalking = agent.HasPath && agent.RemainingDistance > PatrolProgress.WaypointMatch;
        for (var c = 0; isWalking && c < corners.Count && reach > 0f; c++)
        {
            isAhead |= FloorGeometry.Distance(corners[c], steering) < CornerMatch;
            if (isAhead && SeesAlong(index, point, ref from, corners[c], ref skip, ref reach))
            {
                return true;
            }
        }

        // A walk whose corners did not show the way on still ends at its waypoint before the next leg sets off.
        var leg = m_progress.WaypointAt(index, agent.Destination);
        if (leg >= 0 && reach > 0f)
        {
            var waypoint = adult.Points![leg].Point!.Position;
            if (FloorGeometry.Distance(from, waypoint) > PatrolProgress.WaypointMatch && SeesAlong(index, point, ref from, waypoint, ref skip, ref reach))
            {
                return true;
            }
        }

        var legs = m_legs[index];
        for (var k = 0; leg >= 0 && k < legs.Length && reach > 0f; k++)
        {
            var stay = (leg + k) % legs.Length;

            // A stay takes the time the adult is seen to take there each round, less what it has stood there already.
            var wait = adult.Points![stay].WaitDuration;
            if (k == 0)
            {
                var isStanding = m_progress.IsStill(index)
                    && FloorGeometry.Distance(adult.Transform.Position, adult.Points[stay].Point!.Position) < PatrolProgress.WaypointMatch;
                wait = isStanding ? MathF.Max(0f, wait - m_progress.StillFor(index) - StayMargin) : 0f;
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
    /// Fills <paramref name="poses"/> with the adult's foreseen pose every <paramref name="step"/> seconds from
    /// now. A calm adult on its round walks on along it at its pace, stays at each waypoint as long as it does
    /// each round, looking over its look-around or at the object it stands by, and turns between the way it
    /// came and the way it goes on at either end of a stay. Any other adult walks the way it is going now and
    /// then may look anywhere from where that ends; one standing keeps its facing a moment first.
    /// </summary>
    public void Forecast(int index, float step, ArraySegment<ForeseenPose> poses)
    {
        var adult = m_adults[index].Adult;
        var agent = adult.Agent;
        var track = new PoseTrack(poses, step, adult.MeshTransform.Position.Y, SightLines.YawOf(adult.WatchTrigger.Transform.Forward));
        var from = adult.Transform.Position;
        var speed = MathF.Max(agent.Speed, MinSpeed);
        var corners = agent.Path.Corners;
        var isAhead = false;
        var isWalking = agent.HasPath && agent.RemainingDistance > PatrolProgress.WaypointMatch;
        for (var c = 0; isWalking && c < corners.Count; c++)
        {
            isAhead |= FloorGeometry.Distance(corners[c], agent.SteeringTarget) < CornerMatch;
            if (isAhead)
            {
                track.Walk(ref from, corners[c], speed);
            }
        }

        var leg = IsOnRound(index) ? m_progress.WaypointAt(index, agent.Destination) : -1;
        if (leg < 0)
        {
            // An adult standing off its round looks on the way it faces a moment, then may turn anywhere.
            if (!isWalking)
            {
                track.Stay(from, OffRoundGaze, track.Yaw, 0f);
            }

            track.Stay(from, float.PositiveInfinity, track.Yaw, 180f);
            return;
        }

        var points = adult.Points!;
        var waypoint = points[leg].Point!.Position;
        if (FloorGeometry.Distance(from, waypoint) > PatrolProgress.WaypointMatch)
        {
            track.Walk(ref from, waypoint, speed);
        }

        var legs = m_legs[index];
        for (var k = 0; !track.IsFull; k++)
        {
            var stay = (leg + k) % legs.Length;
            // A stay by an object begins with the turn to it.
            var facing = m_stayFacing[index][stay];
            var wait = points[stay].WaitDuration + (float.IsNaN(facing) ? 0f : adult.Config.LookAtDuration);
            if (k == 0 && m_progress.IsStill(index) && FloorGeometry.Distance(adult.Transform.Position, points[stay].Point!.Position) < PatrolProgress.WaypointMatch)
            {
                wait = MathF.Max(0f, wait - m_progress.StillFor(index));
            }

            var legCorners = legs[stay].Corners;
            var onward = legCorners.Count > 1 ? SightLines.YawOf(legCorners[1] - legCorners[0]) : track.Yaw;
            var range = points[stay].RotationRangeOy;
            if (range != Vector2.Zero)
            {
                track.Stay(from, wait, (range.X + range.Y) * 0.5f, MathF.Abs(range.Y - range.X) * 0.5f, onward);
            }
            else
            {
                track.Stay(from, wait, float.IsNaN(facing) ? track.Yaw : facing, 0f, onward);
            }

            for (var c = 1; c < legCorners.Count && !track.IsFull; c++)
            {
                track.Walk(ref from, legCorners[c], speed);
            }

            if (k >= legs.Length && track.Time <= 0f)
            {
                // A round that takes no time holds the adult where it is.
                track.Stay(from, float.PositiveInfinity, track.Yaw, 180f);
            }
        }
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
            facings[k] = spot != null ? SightLines.YawOf(spot.MischeafTransform.Position - at.Position) : float.NaN;
        }

        return facings;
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
        if (FloorGeometry.Distance(at, adult.Transform.Position) < PatrolProgress.WaypointMatch)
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
                && MathF.Abs(SightLines.WrapDegrees(SightLines.YawOf(offset) - middle)) <= MathF.Abs(range.Y - range.X) * 0.5f + watch.DetectRaycastAngle + PatrolAngleMargin
                && !m_sight.IsWellHidden(at, point);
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
            var heading = SightLines.YawOf(to - from);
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
            && MathF.Abs(SightLines.WrapDegrees(SightLines.YawOf(offset) - yaw)) <= watch.DetectRaycastAngle + PatrolAngleMargin
            && !m_sight.IsWellHidden(eye, point);
    }
}
