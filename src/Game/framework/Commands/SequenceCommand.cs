using System.Globalization;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Framework.Commands;

/// <summary>
/// Runs its commands one after another; the first failure stops it (the rest never start) and fails it.
/// Synchronous commands run entirely inside <see cref="Execute"/>.
/// </summary>
public class SequenceCommand : MacroCommand
{
    private const string FailedMessage = "Error on execute command {0}. Sequence command failed.";

    private readonly ILog m_log;
    private readonly Action<ICommand, bool> m_onCommandCompleted;

    // The bare-underscore name is kept for compatibility with the data and the docs.
#pragma warning disable IDE1006
    private readonly Queue<ICommand> _commands = new();
#pragma warning restore IDE1006

    public SequenceCommand(ILog log)
    {
        m_log = log;
        m_onCommandCompleted = OnCommandCompleted;
    }

    public override void Add(ICommand command) => _commands.Enqueue(command);

    public override void Execute() => ExecuteNext();

    private void ExecuteNext()
    {
        if (_commands.Count == 0)
        {
            OnCompleted(true);
            return;
        }

        var command = _commands.Dequeue();
        command.Completed += m_onCommandCompleted;
        command.Execute();
    }

    private void OnCommandCompleted(ICommand command, bool result)
    {
        command.Completed -= m_onCommandCompleted;
        if (result)
        {
            ExecuteNext();
            return;
        }

        m_log.Error(string.Format(CultureInfo.InvariantCulture, FailedMessage, command));
        OnCompleted(false);
    }
}
