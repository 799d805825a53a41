using System.Numerics;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Which floor cells (open or not: an object stands on one the baby cannot) some adult may see at each
/// step of the next <see cref="Horizon"/> seconds, as a player who has learnt the rounds reckons
/// it: each adult's foreseen poses (<see cref="PatrolForesight.Forecast"/>) with their cones widened by a
/// margin, and each pose counted a little before and after its moment, the more the further ahead it lies.
/// Safe zones are never seen. Also where each adult stands, for whether it would hear a noise, and whether
/// it sees a point that stands still. <see cref="CarefulPlay"/> takes a fresh one before it plans.
/// </summary>
internal sealed class SightForecast
{
    /// <summary>Seconds a step of the forecast lasts: a cell a step straight on is a little under the baby's pace, across a little over.</summary>
    public const float Step = 0.4f;

    /// <summary>Steps looked ahead.</summary>
    public const int Steps = 100;

    public const float Horizon = Step * Steps;

    private const int SamplesPerStep = 2;
    private const int Samples = Steps * SamplesPerStep;
    private const float SampleStep = Step / SamplesPerStep;

    /// <summary>Seconds a pose is counted before and after its moment, and how that grows with every second ahead.</summary>
    private const float SlackBase = 0.25f;
    private const float SlackGrowth = 0.04f;

    /// <summary>Degrees added to each cone's half-angle, and metres to its range, for the eye's swing and the baby's size.</summary>
    private const float AngleMargin = 10f;
    private const float RangeMargin = 0.5f;

    /// <summary>The margins for a point that stands still: only the eye's swing counts.</summary>
    private const float StillAngleMargin = 3f;
    private const float StillRangeMargin = 0.1f;

    private const float AlarmedAngleMargin = 30f;

    private readonly AdultWatch m_watch;
    private readonly FloorCells m_cells;
    private readonly bool[] m_isSafe;
    private readonly bool[] m_isWatched;
    private readonly ForeseenPose[] m_poses;
    private readonly float[] m_halfAngles;
    private readonly float[] m_ranges;
    private readonly Vector3[] m_positions;

    /// <summary>Whether a cell's middle is in sight from an eye at another cell's middle: 0 not yet known, 1 seen, -1 hidden.</summary>
    private readonly sbyte[] m_isInSight;

    public SightForecast(AdultWatch watch, FloorCells cells, SafeZoneMap zones)
    {
        m_watch = watch;
        m_cells = cells;
        m_isSafe = new bool[cells.Count];
        for (var cell = 0; cell < cells.Count; cell++)
        {
            m_isSafe[cell] = zones.Contains(cells.Centre(cell));
        }

        m_isWatched = new bool[Steps * cells.Count];
        m_positions = new Vector3[Steps * watch.Adults.Count];
        m_poses = new ForeseenPose[Samples * watch.Adults.Count];
        m_halfAngles = new float[watch.Adults.Count];
        m_ranges = new float[watch.Adults.Count];
        m_isInSight = new sbyte[cells.Count * cells.Count];
    }

    public bool IsSafeZone(int cell) => m_isSafe[cell];

    /// <summary>Whether some adult may see the cell during step <paramref name="step"/>; every cell counts as seen past the horizon.</summary>
    public bool IsWatched(int cell, int step) => !m_isSafe[cell] && (step >= Steps || m_isWatched[step * m_cells.Count + cell]);

    /// <summary>Whether a noise of <paramref name="noiseRadius"/> metres made at <paramref name="point"/> about step <paramref name="step"/> would reach an adult.</summary>
    public bool IsHeard(Vector3 point, float noiseRadius, int step)
    {
        if (noiseRadius <= 0f)
        {
            return false;
        }

        var adults = m_watch.Adults.Count;
        var slack = Slack(step * Step);
        var from = Math.Max(0, (int)((step * Step - slack) / Step));
        var to = Math.Min(Steps - 1, (int)((step * Step + slack) / Step));
        for (var i = 0; i < adults; i++)
        {
            var reach = noiseRadius + m_watch.HearingRadius(i) + AdultWatch.HearingMargin;
            for (var s = from; s <= to; s++)
            {
                if (FloorGeometry.Distance(m_positions[s * adults + i], point) <= reach)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Foresees every adult afresh from where it is now.</summary>
    public void Take()
    {
        Array.Clear(m_isWatched);
        var adults = m_watch.Adults;
        for (var i = 0; i < adults.Count; i++)
        {
            var adult = adults[i].Adult;
            var poses = new ArraySegment<ForeseenPose>(m_poses, i * Samples, Samples);
            m_watch.Patrol.Forecast(i, SampleStep, poses);
            var isAlarmed = adult.CurrentAdultState?.Alert is not (null or AdultAlert.Calm);
            m_halfAngles[i] = adult.WatchTrigger.DetectRaycastAngle + (isAlarmed ? AlarmedAngleMargin : 0f);
            m_ranges[i] = adult.WatchTrigger.DetectRaycastDistance;
            var halfAngle = m_halfAngles[i] + AngleMargin;
            var range = m_ranges[i] + RangeMargin;

            // The cone as it points now, turned on as far as a turn is foreseen, for the first moments.
            var now = new ForeseenPose(adult.MeshTransform.Position, SightLines.YawOf(adult.WatchTrigger.Transform.Forward), AdultWatch.MaxForeseenTurn);
            Mark(now, 0f, halfAngle, range);
            for (var j = 0; j < Samples; j++)
            {
                Mark(poses[j], j * SampleStep, halfAngle, range);
                if (j % SamplesPerStep == 0)
                {
                    m_positions[j / SamplesPerStep * adults.Count + i] = poses[j].Eye;
                }
            }
        }
    }

    /// <summary>
    /// Whether some adult may have <paramref name="point"/> in sight at a step between the two, judged by the
    /// cones' own edges, as for something that stands still there: an object, one that sees it break catching
    /// the baby, or the baby at its work.
    /// </summary>
    public bool SeesStill(Vector3 point, int from, int to)
    {
        var cell = m_cells.CellOf(point);
        for (var i = 0; i < m_ranges.Length; i++)
        {
            var range = m_ranges[i] + StillRangeMargin;
            for (var j = 0; j < Samples; j++)
            {
                var time = j * SampleStep;
                var slack = Slack(time);
                if ((time + slack) / Step < from || (time - slack) / Step >= to + 1)
                {
                    continue;
                }

                var pose = m_poses[i * Samples + j];
                var distance = FloorGeometry.Distance(pose.Eye, point);
                var angle = m_halfAngles[i] + StillAngleMargin + pose.Spread;
                if (distance <= range && IsFacing(pose, point, distance, angle) && (cell < 0 || IsInSight(m_cells.CellOf(pose.Eye), pose.Eye, cell)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether the eye's cone of <paramref name="angle"/> degrees either way takes in <paramref name="point"/>; close by it sees all round.</summary>
    private static bool IsFacing(ForeseenPose pose, Vector3 point, float distance, float angle) =>
        distance < AdultWatch.CloseRadius || angle >= 180f || MathF.Abs(SightLines.WrapDegrees(SightLines.YawOf(point - pose.Eye) - pose.Yaw)) <= angle;

    private static float Slack(float time) => SlackBase + SlackGrowth * time;

    private void Mark(ForeseenPose pose, float time, float halfAngle, float range)
    {
        var slack = Slack(time);
        var from = Math.Max(0, (int)MathF.Floor((time - slack) / Step));
        var to = Math.Min(Steps - 1, (int)MathF.Floor((time + slack) / Step));
        var eyeCell = m_cells.CellOf(pose.Eye);
        var angle = halfAngle + pose.Spread;
        m_cells.GetBounds(pose.Eye, range, out var fromX, out var toX, out var fromZ, out var toZ);
        var count = m_cells.Count;
        for (var z = fromZ; z <= toZ; z++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var cell = z * m_cells.Width + x;
                if (m_isSafe[cell])
                {
                    continue;
                }

                var centre = m_cells.Centre(cell);
                var distance = FloorGeometry.Distance(pose.Eye, centre);
                if (distance > range)
                {
                    continue;
                }

                if (IsFacing(pose, centre, distance, angle) && IsInSight(eyeCell, pose.Eye, cell))
                {
                    for (var s = from; s <= to; s++)
                    {
                        m_isWatched[s * count + cell] = true;
                    }
                }
            }
        }
    }

    /// <summary>Whether an eye in <paramref name="eyeCell"/> sees <paramref name="cell"/>: only a wall that hides it even a little to either side of the eye's cell hides it.</summary>
    private bool IsInSight(int eyeCell, Vector3 eye, int cell)
    {
        if (eyeCell < 0)
        {
            return !m_watch.Sight.IsWellHidden(eye, m_cells.Centre(cell));
        }

        var key = eyeCell * m_cells.Count + cell;
        if (m_isInSight[key] == 0)
        {
            var from = m_cells.Centre(eyeCell) with { Y = eye.Y };
            m_isInSight[key] = m_watch.Sight.IsWellHidden(from, m_cells.Centre(cell)) ? (sbyte)-1 : (sbyte)1;
        }

        return m_isInSight[key] > 0;
    }
}
