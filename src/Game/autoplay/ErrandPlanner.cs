using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Plans the careful player's next errand over floor cells and steps of time
/// (<see cref="SightForecast"/>): from the baby's cell, walking a cell a step or waiting, to one of the
/// stops it is given, standing there unseen for the work with its object out of every cone, its noise heard
/// by no adult (unless the break ends the level), then on unseen to a safe zone, or when asked, a spot that
/// stays unseen a while. The earliest such end wins: the search is A* over cell and step, its distance ahead
/// the walk that remains. <see cref="CarefulPlay"/> calls it a few times a second; every buffer is kept from
/// plan to plan.
/// </summary>
internal sealed class ErrandPlanner
{
    /// <summary>Steps a spot must stay unseen for an errand to end there rather than in a safe zone.</summary>
    private const int HoldSteps = 12;

    /// <summary>Seconds added to each work, for stepping into the object's reach a little late.</summary>
    private const float WorkSlack = 0.5f;

    /// <summary>Metres past a stop's box a cell's middle may lie and the baby standing there still reach it.</summary>
    private const float ReachPad = 0.15f;

    /// <summary>Metres from a stop whose box holds no open cell that the nearest open one may lie.</summary>
    private const float NearestReach = 1.5f;

    /// <summary>Steps before its work the baby walking up may already touch an object and start breaking it.</summary>
    private const int EarlyTouch = 1;

    /// <summary>Steps nearer its stops a safe zone must be for the baby to move its wait there.</summary>
    private const int StagingGain = 4;

    private const int Phases = 2;
    private const int Walking = 0;
    private const int GettingAway = 1;
    private const int Unreached = int.MaxValue / 4;
    private const int MaxStepPriority = 1024;

    private readonly FloorCells m_cells;
    private readonly SightForecast m_forecast;
    private readonly List<ErrandGoal> m_goals = new();
    private readonly List<int[]> m_goalDistances = new();
    private readonly int[] m_goalOf;
    private readonly bool[] m_isBlocked;
    private readonly int[] m_safeDistance;
    private readonly int[] m_walkLeft;
    private readonly int[] m_queue;
    private readonly int[] m_from;
    private readonly int[] m_seen;
    private readonly int[] m_cost;
    private readonly PriorityQueue<int, int> m_open = new();

    /// <summary>Per stop and step, whether its object may be in some adult's sight.</summary>
    private bool[] m_isObjectSeen = [];
    private int m_seenPenalty;
    private int m_round;

    public ErrandPlanner(FloorCells cells, SightForecast forecast)
    {
        m_cells = cells;
        m_forecast = forecast;
        m_goalOf = new int[cells.Count];
        m_isBlocked = new bool[cells.Count];
        m_safeDistance = new int[cells.Count];
        m_walkLeft = new int[cells.Count];
        m_queue = new int[cells.Count];
        m_from = new int[cells.Count * SightForecast.Steps * Phases];
        m_seen = new int[m_from.Length];
        m_cost = new int[m_from.Length];
        for (var cell = 0; cell < cells.Count; cell++)
        {
            m_goalOf[cell] = -1;
        }

        Spread(m_safeDistance, -1);
    }

    public FloorCells Cells => m_cells;

    public SightForecast Forecast => m_forecast;

    /// <summary>Forgets the stops and closed cells of the last plan.</summary>
    public void Reset()
    {
        m_goals.Clear();
        Array.Fill(m_goalOf, -1);
        Array.Clear(m_isBlocked);
    }

    /// <summary>Keeps the baby out of the floor box between <paramref name="min"/> and <paramref name="max"/> (an object it would start breaking, a key it would take).</summary>
    public void Block(Vector3 min, Vector3 max)
    {
        for (var cell = 0; cell < m_cells.Count; cell++)
        {
            m_isBlocked[cell] |= IsInBox(m_cells.Centre(cell), min, max);
        }
    }

    /// <summary>Adds a stop to choose among; a cell already another stop's stays that one's.</summary>
    public void AddGoal(ErrandGoal goal)
    {
        var index = m_goals.Count;
        m_goals.Add(goal);
        var any = false;
        for (var cell = 0; cell < m_cells.Count; cell++)
        {
            if (m_cells.IsOpen(cell) && m_goalOf[cell] < 0 && IsInBox(m_cells.Centre(cell), goal.Min, goal.Max))
            {
                m_goalOf[cell] = index;
                any = true;
            }
        }

        var nearest = m_cells.NearestOpen(goal.Position, NearestReach);
        if (!any && nearest >= 0 && m_goalOf[nearest] < 0)
        {
            m_goalOf[nearest] = index;
        }

        if (m_goalDistances.Count <= index)
        {
            m_goalDistances.Add(new int[m_cells.Count]);
        }

        Spread(m_goalDistances[index], index);
    }

    /// <summary>
    /// Plans from <paramref name="start"/> to one of the stops added and away, or with
    /// <paramref name="isGettingAway"/> only on to a safe zone, into <paramref name="plan"/>.
    /// </summary>
    /// <param name="workDone">Seconds of the work at the stop the baby stands at already done.</param>
    /// <param name="mayHold">Whether the errand may end on a spot that only stays unseen a while, short of a safe zone.</param>
    /// <param name="seenPenalty">
    /// With 0 the way is unseen throughout; above, a way through cones is taken when there is no other, each
    /// step in one costing that many steps: a baby in plain sight gets out of it the quickest way.
    /// </param>
    /// <returns>False when no such errand fits in the forecast.</returns>
    public bool TryPlan(int start, bool isGettingAway, float workDone, bool mayHold, ErrandPlan plan, int seenPenalty = 0) =>
        TryPlan(start, isGettingAway ? GettingAway : Walking, workDone, mayHold, Unreached, plan, seenPenalty);

    /// <summary>
    /// Plans from the safe zone the baby waits in to another, unseen, that is at least
    /// <see cref="StagingGain"/> steps nearer the stops added: a wait nearer the work leaves a shorter way
    /// to find unseen when the work's moment comes.
    /// </summary>
    public bool TryPlanStaging(int start, ErrandPlan plan)
    {
        ComputeWalkLeft();
        return m_walkLeft[start] < Unreached && TryPlan(start, GettingAway, 0f, false, m_walkLeft[start] - StagingGain, plan, 0);
    }

    private bool TryPlan(int start, int startPhase, float workDone, bool mayHold, int nearer, ErrandPlan plan, int seenPenalty)
    {
        m_seenPenalty = seenPenalty;
        plan.Clear();
        if (!m_cells.IsOpen(start))
        {
            return false;
        }

        ComputeWalkLeft();

        for (var g = 0; g < m_goals.Count; g++)
        {
            if (m_isObjectSeen.Length < (g + 1) * SightForecast.Steps)
            {
                Array.Resize(ref m_isObjectSeen, (g + 1) * SightForecast.Steps);
            }

            for (var s = 0; s < SightForecast.Steps; s++)
            {
                m_isObjectSeen[g * SightForecast.Steps + s] = m_goals[g].WorkSeconds > 0f && m_forecast.SeesStill(m_goals[g].Position, s, s);
            }
        }

        m_round++;
        m_open.Clear();
        Push(Id(start, 0, startPhase), -1, 0);
        while (m_open.TryDequeue(out var state, out var priority))
        {
            var phase = state % Phases;
            var cell = state / Phases % m_cells.Count;
            var step = state / Phases / m_cells.Count;
            if (priority != Priority(state, m_cost[state]))
            {
                continue;
            }

            var isSafe = m_forecast.IsSafeZone(cell) && m_walkLeft[cell] <= nearer;
            if (phase == GettingAway && (isSafe || (mayHold && IsUnseen(cell, step, step + HoldSteps))))
            {
                Trace(state, plan, -1, -1);
                return true;
            }

            var goal = phase == Walking ? m_goalOf[cell] : -1;
            if (goal >= 0 && TryWork(state, start, goal, workDone, plan))
            {
                return true;
            }

            if (goal >= 0 && m_isBlocked[cell] && cell != start)
            {
                continue;
            }

            for (var n = 0; n <= FloorCells.NeighbourCount; n++)
            {
                var next = n == FloorCells.NeighbourCount ? cell : m_cells.Neighbour(cell, n);
                var isEnterable = next >= 0 && (!m_isBlocked[next] || next == start || m_goalOf[next] >= 0);
                if (!isEnterable || step + 1 >= SightForecast.Steps)
                {
                    continue;
                }

                var isWatched = m_forecast.IsWatched(next, step + 1);
                if (!isWatched || m_seenPenalty > 0)
                {
                    Push(Id(next, step + 1, phase), state, m_cost[state] + 1 + (isWatched ? m_seenPenalty : 0));
                }
            }
        }

        return false;
    }

    /// <summary>Works at <paramref name="goal"/> from the state's step; ends the plan when nothing more is needed, or goes on to get away.</summary>
    private bool TryWork(int state, int start, int goal, float workDone, ErrandPlan plan)
    {
        var cell = state / Phases % m_cells.Count;
        var step = state / Phases / m_cells.Count;
        var errandGoal = m_goals[goal];
        var end = step + WorkSteps(goal, cell == start ? workDone : 0f);
        // An adult who sees the object while it breaks catches the baby at it, wherever the baby stands; the
        // baby walking up may touch it a little early. Standing still at its work the baby is judged as the
        // object is, by the cones' own edges.
        var isSeen = m_forecast.SeesStill(m_cells.Centre(cell), step, end) || IsObjectSeen(goal, Math.Max(0, step - EarlyTouch), end - 1);
        if (end >= SightForecast.Steps || isSeen || (errandGoal.MustGetAway && m_forecast.IsHeard(errandGoal.Position, errandGoal.NoiseRadius, end)))
        {
            return false;
        }

        if (!errandGoal.MustGetAway)
        {
            Trace(state, plan, step, end);
            plan.Stop = errandGoal.Stop;
            return true;
        }

        Push(Id(cell, end, GettingAway), state, m_cost[state] + end - step);
        return false;
    }

    private void ComputeWalkLeft()
    {
        for (var cell = 0; cell < m_cells.Count; cell++)
        {
            var left = Unreached;
            for (var g = 0; g < m_goals.Count; g++)
            {
                left = Math.Min(left, m_goalDistances[g][cell] + WorkSteps(g, 0f));
            }

            m_walkLeft[cell] = left;
        }
    }

    private bool IsObjectSeen(int goal, int from, int to)
    {
        if (m_goals[goal].WorkSeconds <= 0f)
        {
            return false;
        }

        for (var s = from; s <= to; s++)
        {
            if (m_isObjectSeen[goal * SightForecast.Steps + s])
            {
                return true;
            }
        }

        return false;
    }

    private int WorkSteps(int goal, float workDone) =>
        (int)MathF.Ceiling((MathF.Max(0f, m_goals[goal].WorkSeconds - workDone) + WorkSlack) / SightForecast.Step);

    private bool IsUnseen(int cell, int from, int to)
    {
        for (var s = from; s <= to; s++)
        {
            if (m_forecast.IsWatched(cell, s))
            {
                return false;
            }
        }

        return true;
    }

    private int Id(int cell, int step, int phase) => (step * m_cells.Count + cell) * Phases + phase;

    private void Push(int state, int from, int cost)
    {
        if (m_seen[state] == m_round && m_cost[state] <= cost)
        {
            return;
        }

        m_seen[state] = m_round;
        m_from[state] = from;
        m_cost[state] = cost;
        var priority = Priority(state, cost);
        if (priority < int.MaxValue)
        {
            m_open.Enqueue(state, priority);
        }
    }

    /// <summary>The cost so far and the walk that remains, the later step first among equals; past reach for a cell with no way on.</summary>
    private int Priority(int state, int cost)
    {
        var cell = state / Phases % m_cells.Count;
        var step = state / Phases / m_cells.Count;
        var left = state % Phases == Walking ? m_walkLeft[cell] : m_safeDistance[cell];
        return left < Unreached ? (cost + left) * MaxStepPriority - step : int.MaxValue;
    }

    /// <summary>Lays the cells from the start to <paramref name="state"/> out step by step, the stand where the walk turns to getting away being the work; then the work from <paramref name="workFrom"/> to <paramref name="workTo"/> when it ends the plan.</summary>
    private void Trace(int state, ErrandPlan plan, int workFrom, int workTo)
    {
        var cells = plan.Cells;
        for (var at = state; at >= 0; at = m_from[at])
        {
            var from = m_from[at];
            var step = at / Phases / m_cells.Count;
            var cell = at / Phases % m_cells.Count;
            var previous = from >= 0 ? from / Phases / m_cells.Count : -1;
            for (var s = step; s > previous; s--)
            {
                cells.Add(cell);
            }

            if (from >= 0 && from % Phases == Walking && at % Phases == GettingAway)
            {
                plan.WorkFrom = previous;
                plan.WorkTo = step;
                plan.Stop = m_goals[m_goalOf[cell]].Stop;
            }
        }

        cells.Reverse();
        if (workFrom >= 0)
        {
            var cell = cells[^1];
            for (var s = workFrom; s < workTo; s++)
            {
                cells.Add(cell);
            }

            plan.WorkFrom = workFrom;
            plan.WorkTo = workTo;
        }
    }

    /// <summary>Fills <paramref name="distance"/> with each cell's steps over open floor to the nearest cell of stop <paramref name="goal"/>, or of a safe zone for -1.</summary>
    private void Spread(int[] distance, int goal)
    {
        var head = 0;
        var tail = 0;
        for (var cell = 0; cell < m_cells.Count; cell++)
        {
            var isStart = m_cells.IsOpen(cell) && (goal < 0 ? m_forecast.IsSafeZone(cell) : m_goalOf[cell] == goal);
            distance[cell] = isStart ? 0 : Unreached;
            if (isStart)
            {
                m_queue[tail++] = cell;
            }
        }

        while (head < tail)
        {
            var cell = m_queue[head++];
            for (var n = 0; n < FloorCells.NeighbourCount; n++)
            {
                var next = m_cells.Neighbour(cell, n);
                if (next >= 0 && distance[next] == Unreached)
                {
                    distance[next] = distance[cell] + 1;
                    m_queue[tail++] = next;
                }
            }
        }
    }

    private static bool IsInBox(Vector3 point, Vector3 min, Vector3 max) =>
        point.X > min.X - ReachPad && point.X < max.X + ReachPad && point.Z > min.Z - ReachPad && point.Z < max.Z + ReachPad;
}
