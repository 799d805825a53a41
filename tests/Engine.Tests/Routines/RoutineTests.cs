/*
 * Pins down when routines run and when they end. StartRoutine runs the enumerator up to its first
 * yield at once; after that host.Step drives one pass a frame, which resumes waiting routines in
 * the order they were started. The tests write to a log or record frame numbers, step the host a
 * known number of frames and compare exactly. Others cover stopping, deactivating, destroying and
 * throwing, with World.RoutineCount showing how many routines the world still holds.
 */
using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Runner : Behaviour
    {
    }

    private static (HeadlessHost Host, Runner Runner) Make()
    {
        var host = new HeadlessHost();
        return (host, host.World.CreateObject("runner").AddComponent<Runner>());
    }

    /// <summary>
    /// Logs once before the wait and once after it, so the log shows how far the routine got. A
    /// null wait lasts one frame.
    /// </summary>
    private static IEnumerator Mark(List<string> log, object wait, string label)
    {
        log.Add("start");
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void RunsToFirstYieldAtOnceAndResumesNextFrame()
    {
        var (host, runner) = Make();
        var log = new List<string>();
        var routine = runner.StartRoutine(Mark(log, null!, "resumed"));
        Assert.Equal(new[] { "start" }, log);
        Assert.True(routine.IsRunning);

        host.Step();
        Assert.Equal(new[] { "start", "resumed" }, log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>Starts a routine in Update (or LateUpdate, after the frame's pass) on each of the given frames.</summary>
    private sealed class Starter : Behaviour
    {
        public List<long> Resumes { get; } = new();

        public long[] Frames { get; set; } = { 2 };

        public bool Late { get; set; }

        protected override void Update()
        {
            if (!Late)
            {
                StartOnFrame();
            }
        }

        protected override void LateUpdate()
        {
            if (Late)
            {
                StartOnFrame();
            }
        }

        private void StartOnFrame()
        {
            // IndexOf gives -1 for a frame not in the list, so a routine starts just on the listed
            // ones.
            if (Array.IndexOf(Frames, World.Time.FrameCount) >= 0)
            {
                StartRoutine(Body());
            }
        }

        private IEnumerator Body()
        {
            Resumes.Add(World.Time.FrameCount);
            yield return null;
            Resumes.Add(World.Time.FrameCount);
            // The condition already holds, yet the wait still takes a frame, which is why a start
            // on frame 2 records 2, 3, 4.
            yield return new WaitUntil(() => true);
            Resumes.Add(World.Time.FrameCount);
        }
    }

    [Fact]
    public void ARoutineStartedDuringUpdateResumesOnTheNextFrameNotTheSameOne()
    {
        var host = new HeadlessHost();
        var starter = host.World.CreateObject("starter").AddComponent<Starter>();
        host.Step(5);
        Assert.Equal(new long[] { 2, 3, 4 }, starter.Resumes);
    }

    /// <summary>Started after the frame's pass, in two frames running: each resumes on the frame after its own.</summary>
    [Fact]
    public void A_routine_started_after_the_pass_resumes_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var starter = host.World.CreateObject("starter").AddComponent<Starter>();
        starter.Late = true;
        starter.Frames = new long[] { 2, 3 };
        host.Step(5);
        // The routine from frame 2 records 2, 3, 4 and the one from frame 3 records 3, 4, 5;
        // merged by frame that gives this list.
        Assert.Equal(new long[] { 2, 3, 3, 4, 4, 5 }, starter.Resumes);
    }

    [Fact]
    public void ScaledWaitsStopUnderTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        var (host, runner) = Make();
        var log = new List<string>();
        runner.StartRoutine(Mark(log, new WaitForSeconds(1f), "scaled"));
        runner.StartRoutine(Mark(log, new WaitForSecondsRealtime(1f), "real"));
        // Set after both routines have begun waiting, so the scaled wait gains nothing during the
        // next two seconds while the real one runs out.
        host.World.Time.TimeScale = 0f;

        host.RunFor(2f);
        Assert.Equal(new[] { "start", "start", "real" }, log);

        host.World.Time.TimeScale = 1f;
        host.RunFor(1f);
        Assert.Equal(new[] { "start", "start", "real", "scaled" }, log);
    }

    [Fact]
    public void WaitForSecondsResumesOnTheFrameThatReachesIt()
    {
        var (host, runner) = Make();
        long resumedFrame = 0;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(2f);
            resumedFrame = host.World.Time.FrameCount;
        }

        runner.StartRoutine(Body());
        host.Step(130);
        // Two seconds in 120 frames means a step of 1/60 second. A sum of steps falling just short
        // would give 121, and a routine that never resumed would leave 0.
        Assert.Equal(120, resumedFrame);
    }

    [Fact]
    public void ConditionsNestedRoutinesAndHandlesWaitAsTold()
    {
        var (host, runner) = Make();
        var flag = false;
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitUntil(() => flag);
            log.Add("inner");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer");
            yield return new WaitWhile(() => flag);
            log.Add("done");
        }

        runner.StartRoutine(Outer());
        host.Step(3);
        Assert.Empty(log);

        flag = true;
        host.Step();
        // Inner's end and Outer's continuation fall in the same frame: a finished nested routine
        // costs its parent no extra one. Outer then meets WaitWhile with the flag still true and
        // waits there.
        Assert.Equal(new[] { "inner", "outer" }, log);

        flag = false;
        host.Step();
        Assert.Equal(new[] { "inner", "outer", "done" }, log);
    }

    [Fact]
    public void StoppedRoutinesNeverResume()
    {
        var (host, runner) = Make();
        var log = new List<string>();
        var stopped = runner.StartRoutine(Mark(log, null!, "stopped"));
        var deactivated = runner.StartRoutine(Mark(log, null!, "deactivated"));
        runner.StopRoutine(stopped);
        runner.GameObject.SetActive(false);
        // Deactivating ends the routine for good; switching the object back on before any frame
        // has passed must not revive it.
        runner.GameObject.SetActive(true);
        host.Step(2);

        Assert.Equal(new[] { "start", "start" }, log);
        Assert.False(deactivated.IsRunning);

        var destroyed = runner.StartRoutine(Mark(log, new WaitForSeconds(0.1f), "destroyed"));
        runner.GameObject.Destroy();
        host.Step(10);
        Assert.False(destroyed.IsRunning);
        Assert.DoesNotContain("destroyed", log);
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsRoutines()
    {
        var (host, runner) = Make();
        var log = new List<string>();
        runner.StartRoutine(Mark(log, null!, "resumed"));
        // Routines hang on the object being active, not on the behaviour's Enabled flag, so this
        // differs from SetActive(false).
        runner.Enabled = false;
        host.Step();
        Assert.Contains("resumed", log);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefused()
    {
        var (_, runner) = Make();
        runner.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => runner.StartRoutine(Mark(new List<string>(), null!, "x")));
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// The first yield moves the stop out of StartRoutine and into the frame's pass, and the last
    /// one keeps this routine alive so that it is the one still counted. The delegate fetches the
    /// handle only at the moment of stopping.
    /// </summary>
    private static IEnumerator StopsOnResume(Func<Routine> victim)
    {
        yield return null;
        victim().Stop();
        yield return null;
    }

    [Fact]
    public void A_routine_stopped_by_a_later_one_in_the_same_frame_is_dropped_that_frame()
    {
        var (host, runner) = Make();
        // Started first, so in the pass it has already resumed and is waiting again when the other
        // routine stops it. The count must still fall from 2 to 1 in that frame.
        var victim = runner.StartRoutine(Forever());
        runner.StartRoutine(StopsOnResume(() => victim));
        Assert.Equal(2, host.World.RoutineCount);

        host.Step();

        Assert.False(victim.IsRunning);
        Assert.Equal(1, host.World.RoutineCount);
    }

    /// <summary>
    /// Endless unless told to throw: steps count from 0, so the default of -1 never matches. The
    /// label becomes the message, which lets a test tell who threw.
    /// </summary>
    private static IEnumerator Counts(List<string> log, string label, int throwOnStep = -1, bool waits = false)
    {
        for (var step = 0; ; step++)
        {
            if (step == throwOnStep)
            {
                throw new InvalidOperationException(label);
            }

            log.Add(label + step);
            yield return waits ? new WaitUntil(() => true) : null;
        }
    }

    /// <summary>The middle of three routines throws on its second step, after a frame's wait or after a condition.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throw_taken_by_the_handler_stops_only_the_routine_that_threw(bool waits)
    {
        var (host, runner) = Make();
        var caught = new List<string>();
        host.World.ExceptionHandler = e => caught.Add(e.Message);
        var log = new List<string>();
        var before = runner.StartRoutine(Counts(log, "a"));
        var thrower = runner.StartRoutine(Counts(log, "b", throwOnStep: 1, waits: waits));
        var after = runner.StartRoutine(Counts(log, "c"));
        // Drops a0, b0 and c0, which were logged inside StartRoutine.
        log.Clear();

        host.Step(2);

        Assert.Equal(new[] { "b" }, caught);
        Assert.False(thrower.IsRunning);
        Assert.True(before.IsRunning && after.IsRunning);
        Assert.Equal(new[] { "a1", "c1", "a2", "c2" }, log);
        Assert.Equal(2, host.World.RoutineCount);
    }

    [Fact]
    public void A_throw_nobody_takes_leaves_the_thrower_stopped_and_the_others_resuming_next_frame()
    {
        var (host, runner) = Make();
        var log = new List<string>();
        runner.StartRoutine(Counts(log, "a"));
        var thrower = runner.StartRoutine(Counts(log, "b", throwOnStep: 1));
        runner.StartRoutine(Counts(log, "c"));
        log.Clear();

        Assert.Throws<InvalidOperationException>(() => host.Step());
        host.Step();

        Assert.False(thrower.IsRunning);
        // The throw cuts the first pass short after a1, so c is not reached until the next frame
        // and logs c1 there. It loses a frame, not a step.
        Assert.Equal(new[] { "a1", "a2", "c1" }, log);
        Assert.Equal(2, host.World.RoutineCount);
    }

    [Fact]
    public void A_throw_in_the_first_step_goes_to_the_handler_and_the_routine_never_runs()
    {
        var (host, runner) = Make();
        var caught = 0;
        host.World.ExceptionHandler = _ => caught++;

        var routine = runner.StartRoutine(Counts(new List<string>(), "a", throwOnStep: 0));
        host.Step();

        // The throw came inside StartRoutine; the frame after it must not try the step again, so
        // the count stays 1.
        Assert.Equal(1, caught);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, host.World.RoutineCount);
    }
}
