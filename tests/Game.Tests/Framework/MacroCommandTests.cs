/*
 * Exercises the sequence and parallel macro commands, both made by one factory and logging into a
 * memory sink. Probe commands stand in for real work: given a result they finish inside Execute,
 * otherwise they wait until the test calls Complete. A CompletionRecorder attached before Execute
 * shows how often the macro command reports and with what result. Together the tests fix the main
 * rules: a sequence goes one step at a time and stops on failure, a parallel command starts
 * everything, and either reports once.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework;

public class MacroCommandTests
{
    /// <summary>
    /// The placeholder takes the failing command's name, so the expected text for a probe called
    /// second contains "second".
    /// </summary>
    private const string SequenceFailed = "Error on execute command {0}. Sequence command failed.";
    private const string ParallelFailed = "Error on execute command {0}. Parallel command failed.";

    private readonly MemoryLogSink m_sink = new();
    private readonly CustomMacroCommandsFactory m_factory;

    public MacroCommandTests()
    {
        var log = new Logger(m_sink);
        // The factory gets delegates rather than instances, so each Create call builds a new
        // command; all of them share this test's log.
        m_factory = new CustomMacroCommandsFactory(() => new SequenceCommand(log), () => new ParallelCommand(log));
    }

    [Theory]
    [InlineData(MacroCommandType.Sequence, typeof(SequenceCommand))]
    [InlineData(MacroCommandType.Parallel, typeof(ParallelCommand))]
    public void Factory_creates_a_new_command_of_each_kind(MacroCommandType type, Type expected)
    {
        var first = m_factory.Create(type);
        var second = m_factory.Create(type);

        Assert.IsType(expected, first);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// C# lets any int be cast to the enum, so undefined values can reach the factory, which
    /// answers with null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Factory_returns_null_for_a_value_that_names_no_kind(int value)
    {
        Assert.Null(m_factory.Create((MacroCommandType)value));
    }

    [Theory]
    [InlineData(MacroCommandType.Sequence)]
    [InlineData(MacroCommandType.Parallel)]
    public void Empty_macro_command_succeeds_inside_execute(MacroCommandType type)
    {
        var command = m_factory.Create(type)!;
        var recorder = new CompletionRecorder(command);

        // With no child to wait for, the command must report success by itself, before Execute
        // returns.
        command.Execute();

        Assert.Equal(new[] { true }, recorder.Results);
        Assert.True(command.IsCompleted);
    }

    [Theory]
    [InlineData(MacroCommandType.Sequence)]
    [InlineData(MacroCommandType.Parallel)]
    public void Synchronous_commands_run_entirely_inside_execute(MacroCommandType type)
    {
        var command = m_factory.Create(type)!;
        var steps = new[] { new ProbeCommand("a", true), new ProbeCommand("b", true), new ProbeCommand("c", true) };
        foreach (var step in steps)
        {
            command.Add(step);
        }

        // These probes finish during Execute, so the recorder has to be listening before that
        // call.
        var recorder = new CompletionRecorder(command);

        command.Execute();

        Assert.Equal(new[] { true }, recorder.Results);
        Assert.All(steps, step => Assert.Equal(1, step.ExecuteCount));
    }

    [Fact]
    public void Sequence_waits_for_each_command_before_starting_the_next()
    {
        var sequence = m_factory.Create(MacroCommandType.Sequence)!;
        var first = new ProbeCommand("first");
        var second = new ProbeCommand("second");
        sequence.Add(first);
        sequence.Add(second);
        var recorder = new CompletionRecorder(sequence);

        sequence.Execute();
        // The first probe is still pending, so the second must not have started.
        Assert.Equal(0, second.ExecuteCount);

        first.Complete(true);
        Assert.Equal(1, second.ExecuteCount);
        // One of two steps is done; the sequence reports nothing until the last one finishes.
        Assert.Empty(recorder.Results);

        second.Complete(true);
        Assert.Equal(new[] { true }, recorder.Results);
    }

    [Fact]
    public void Sequence_stops_at_the_first_failure_and_reports_it_once()
    {
        var sequence = m_factory.Create(MacroCommandType.Sequence)!;
        var first = new ProbeCommand("first", true);
        var second = new ProbeCommand("second");
        var third = new ProbeCommand("third", true);
        sequence.Add(first);
        sequence.Add(second);
        sequence.Add(third);
        var recorder = new CompletionRecorder(sequence);

        sequence.Execute();
        second.Complete(false);
        // The failed step no longer has the sequence listening.
        second.Complete(true);

        Assert.Equal(0, third.ExecuteCount);
        Assert.Equal(new[] { false }, recorder.Results);
        // The log holds one error, naming the second step, and the check after it rules out any
        // other line.
        Assert.Equal(1, m_sink.Count(LogLevel.Error, string.Format(SequenceFailed, "second")));
        Assert.Single(m_sink.Lines);
    }

    [Fact]
    public void Parallel_starts_every_command_at_once_and_succeeds_when_the_last_succeeds()
    {
        var parallel = m_factory.Create(MacroCommandType.Parallel)!;
        var first = new ProbeCommand("first");
        var second = new ProbeCommand("second");
        parallel.Add(first);
        parallel.Add(second);
        var recorder = new CompletionRecorder(parallel);

        parallel.Execute();
        Assert.Equal(1, first.ExecuteCount);
        Assert.Equal(1, second.ExecuteCount);

        // Finishing in reverse order shows that the result waits for all the commands, not for the
        // last one added.
        second.Complete(true);
        Assert.Empty(recorder.Results);

        first.Complete(true);
        Assert.Equal(new[] { true }, recorder.Results);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parallel_failure_reports_false_once_whatever_the_others_do(bool secondResult)
    {
        var parallel = m_factory.Create(MacroCommandType.Parallel)!;
        var first = new ProbeCommand("first");
        var second = new ProbeCommand("second");
        parallel.Add(first);
        parallel.Add(second);
        var recorder = new CompletionRecorder(parallel);

        parallel.Execute();
        first.Complete(false);
        // Completes after the failure has already decided the outcome, so it must not add a second
        // result, whether it succeeds or fails.
        second.Complete(secondResult);

        Assert.Equal(new[] { false }, recorder.Results);
        Assert.Equal(1, m_sink.Count(LogLevel.Error, string.Format(ParallelFailed, "first")));
        // Failures are logged per command though the result is reported once: a second result of
        // false adds its own error, while true adds none.
        Assert.Equal(secondResult ? 0 : 1, m_sink.Count(LogLevel.Error, string.Format(ParallelFailed, "second")));
    }

    [Fact]
    public void Parallel_failing_synchronously_still_starts_the_others()
    {
        var parallel = m_factory.Create(MacroCommandType.Parallel)!;
        // Fails inside its own Execute, while the parallel command is still starting its children;
        // the one added after it must run all the same.
        var failing = new ProbeCommand("failing", false);
        var other = new ProbeCommand("other", true);
        parallel.Add(failing);
        parallel.Add(other);
        var recorder = new CompletionRecorder(parallel);

        parallel.Execute();

        Assert.Equal(1, other.ExecuteCount);
        Assert.Equal(new[] { false }, recorder.Results);
    }

    [Fact]
    public void Macro_commands_nest()
    {
        var outer = m_factory.Create(MacroCommandType.Sequence)!;
        var inner = m_factory.Create(MacroCommandType.Parallel)!;
        var slow = new ProbeCommand("slow");
        var after = new ProbeCommand("after", true);
        inner.Add(slow);
        // This probe finishes at once, so the slow one alone holds up the inner command, and
        // through it the outer sequence.
        inner.Add(new ProbeCommand("quick", true));
        outer.Add(inner);
        outer.Add(after);
        var recorder = new CompletionRecorder(outer);

        outer.Execute();
        Assert.Equal(0, after.ExecuteCount);

        // One completion passes through both levels: the inner command succeeds, the sequence
        // starts the last step, and that step finishes immediately.
        slow.Complete(true);
        Assert.Equal(1, after.ExecuteCount);
        Assert.Equal(new[] { true }, recorder.Results);
    }
}
