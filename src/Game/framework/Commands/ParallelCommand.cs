using System.Globalization;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Framework.Commands;

/// <summary>
/// Starts all its commands at once and succeeds when every one has succeeded. A failure fails the group;
/// the failed command stays in the list, so the group cannot succeed afterwards. Others are not stopped.
/// </summary>
public class ParallelCommand : MacroCommand
{
    private const string FailedMessage = "Error on execute command {0}. Parallel command failed.";

    private readonly ILog m_log;
    private readonly Action<ICommand, bool> m_onCommandCompleted;

    // The bare-underscore name is kept for compatibility with the data and the docs.
#pragma warning disable IDE1006
    private readonly List<ICommand> _commands = new();
#pragma warning restore IDE1006

    public ParallelCommand(ILog log)
    {
        m_log = log;
        m_onCommandCompleted = OnCommandCompleted;
    }

    public override void Add(ICommand command) => _commands.Add(command);

    public override void Execute()
    {
        if (_commands.Count == 0)
        {
            OnCompleted(true);
            return;
        }

        // Synchronous commands complete (and leave the list) while this loop still runs.
        var started = _commands.ToArray();
        foreach (var command in started)
        {
            command.Completed += m_onCommandCompleted;
            command.Execute();
        }
    }

    private void OnCommandCompleted(ICommand command, bool result)
    {
        command.Completed -= m_onCommandCompleted;
        if (!result)
        {
            m_log.Error(string.Format(CultureInfo.InvariantCulture, FailedMessage, command));

            // A second failure must not complete the group again: a command completes at most once.
            if (!IsCompleted)
            {
                OnCompleted(false);
            }

            return;
        }

        _commands.Remove(command);
        if (_commands.Count == 0)
        {
            OnCompleted(true);
        }
    }
}
