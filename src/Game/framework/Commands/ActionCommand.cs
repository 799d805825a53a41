namespace TinyHavoc.Game.Framework.Commands;

/// <summary>
/// Wraps a function that is handed a completion callback; the command completes when the function calls it.
/// Without a function the command never completes.
/// </summary>
public sealed class ActionCommand : AbstractCommand
{
    private readonly Action<Action<bool>>? m_action;

    public ActionCommand(Action<Action<bool>>? action)
    {
        m_action = action;
    }

    public override void Execute() => m_action?.Invoke(OnCompleted);
}
