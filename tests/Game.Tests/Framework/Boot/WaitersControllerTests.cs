/*
 * Tests WaitersController directly, with hand-made waiters and real macro command factories.
 * GetWaitersLoader turns the waiters' commands into one run, which the test executes and then
 * steers by completing the commands itself. A CompletionRecorder collects the results of the run,
 * and the memory sink holds the log lines that some tests count.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class WaitersControllerTests
{
    private const string ExistingMessage = "Return existing waiter";

    private readonly MemoryLogSink m_sink = new();

    [Fact]
    public void With_no_waiters_the_run_completes_as_soon_as_it_is_executed()
    {
        var loader = Controller([], autoStart: false).GetWaitersLoader();
        // The recorder is attached before Execute because an empty run completes inside that call.
        var recorder = new CompletionRecorder(loader);

        loader.Execute();

        Assert.Equal([true], recorder.Results);
    }

    [Fact]
    public void Waiters_run_one_after_another_ascending_by_order_and_one_without_a_command_is_skipped()
    {
        var started = new List<string>();
        var remote = new StartProbe("remote", started);
        var ads = new StartProbe("ads", started);
        var consent = new StartProbe("consent", started);
        // The list is deliberately unsorted. By order it runs consent at -1000, ads at -999,
        // nothing at -5 and remote at 0.
        var loader = Controller([new OrderedWaiter(0, remote), new OrderedWaiter(-5, null), new OrderedWaiter(-999, ads), new OrderedWaiter(-1000, consent)], autoStart: false)
            .GetWaitersLoader();
        var recorder = new CompletionRecorder(loader);

        loader.Execute();
        Assert.Equal(["consent"], started);
        consent.Complete(true);
        ads.Complete(true);
        // Completing ads starts remote at once, so the waiter without a command costs no extra
        // step.
        Assert.Equal(["consent", "ads", "remote"], started);
        Assert.Empty(recorder.Results);

        remote.Complete(true);
        Assert.Equal([true], recorder.Results);
    }

    [Fact]
    public void A_waiter_that_completes_with_false_is_logged_and_the_next_still_runs()
    {
        var first = new ProbeCommand("consent");
        // The first command waits for the test, while this one is given its result up front and
        // needs no Complete call.
        var second = new ProbeCommand("remote", true);
        var loader = Controller([new OrderedWaiter(-1000, first), new OrderedWaiter(0, second)], autoStart: false).GetWaitersLoader();
        var recorder = new CompletionRecorder(loader);

        loader.Execute();
        first.Complete(false);

        Assert.Equal(1, second.ExecuteCount);
        // The false answer reaches neither the result of the run nor the sequence's own failure
        // handling; it only leaves a warning.
        Assert.Equal([true], recorder.Results);
        Assert.Equal(1, m_sink.Count(LogLevel.Warning, "the waiter consent completed with false"));
        Assert.False(m_sink.Contains(LogLevel.Error, "Sequence command failed"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_run_is_built_once_and_later_calls_log_and_hand_back_the_same(bool autoStart, int askedAtStart)
    {
        var waiter = new OrderedWaiter(0, new ProbeCommand("remote"));
        var controller = Controller([waiter], autoStart);
        // With auto start the constructor already builds the run, which asks the waiter once.
        Assert.Equal(askedAtStart, waiter.Asked);

        var first = controller.GetWaitersLoader();
        var second = controller.GetWaitersLoader();

        Assert.Same(first, second);
        Assert.Equal(1, waiter.Asked);
        // With auto start both calls find an existing run and log, giving 2. Without it the first
        // call builds the run and only the second logs, giving 1.
        Assert.Equal(autoStart ? 2 : 1, m_sink.Count(LogLevel.Information, ExistingMessage));
    }

    private WaitersController Controller(IReadOnlyList<IWaiter> waiters, bool autoStart)
    {
        var log = new Logger(m_sink);
        // The factory takes delegates so that each Create call can make a new command, here with
        // the test's log.
        var macros = new CustomMacroCommandsFactory(() => new SequenceCommand(log), () => new ParallelCommand(log));
        return new WaitersController(waiters, macros, new ActionCommandFactory(), log, autoStart);
    }

    /// <summary>A command that notes when it starts and waits for the test to complete it.</summary>
    private sealed class StartProbe : AbstractCommand
    {
        private readonly string m_name;
        private readonly List<string> m_started;

        public StartProbe(string name, List<string> started)
        {
            m_name = name;
            m_started = started;
        }

        /// <summary>
        /// Execute only notes the start. The command stays open until Complete, which lets a test
        /// see that nothing after it has begun.
        /// </summary>
        public override void Execute() => m_started.Add(m_name);

        public void Complete(bool result) => OnCompleted(result);
    }
}
