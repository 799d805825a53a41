/*
 * Subscribes to a command's Completed event and keeps the results in order. Create it before
 * Execute, or completions raised inside Execute are missed.
 */
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework;

/// <summary>Records every completion a command reports.</summary>
internal sealed class CompletionRecorder
{
    private readonly List<bool> m_results = new();

    public CompletionRecorder(ICommand command)
    {
        command.Completed += (sender, result) =>
        {
            Assert.Same(command, sender);
            m_results.Add(result);
        };
    }

    public IReadOnlyList<bool> Results => m_results;
}
