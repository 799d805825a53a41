/*
 * Covers commands that wrap a delegate and finish when that delegate calls the callback it was
 * given. The callback may come later, during Execute, or not at all.
 */
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework;

public class ActionCommandTests
{
    private readonly ActionCommandFactory m_factory = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completes_with_the_result_the_action_reports(bool result)
    {
        // Keeping the callback lets the test finish the command after Execute has returned,
        // proving that Execute alone does not complete it.
        Action<bool>? complete = null;
        var command = m_factory.Create(callback => complete = callback);
        var recorder = new CompletionRecorder(command);

        command.Execute();
        Assert.False(command.IsCompleted);

        complete!(result);
        Assert.Equal(new[] { result }, recorder.Results);
        Assert.True(command.IsCompleted);
    }

    [Fact]
    public void Without_an_action_it_never_completes()
    {
        var command = m_factory.Create(null);
        var recorder = new CompletionRecorder(command);

        command.Execute();

        Assert.False(command.IsCompleted);
        Assert.Empty(recorder.Results);
    }

    [Fact]
    public void Completing_without_listeners_still_marks_it_completed()
    {
        // This action calls back at once, so completion happens inside Execute with nobody
        // subscribed to Completed.
        var command = m_factory.Create(callback => callback(true));

        command.Execute();

        Assert.True(command.IsCompleted);
    }
}
