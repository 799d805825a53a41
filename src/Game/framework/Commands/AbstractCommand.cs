namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Base of commands: keeps the completion listeners and the completed flag.</summary>
public abstract class AbstractCommand : ICommand
{
    private Action<ICommand, bool>? m_completed;

    /// <summary>Set by <see cref="OnCompleted"/>; never reset.</summary>
    public bool IsCompleted { get; private set; }

    public virtual event Action<ICommand, bool>? Completed
    {
        add => m_completed += value;
        remove => m_completed -= value;
    }

    public abstract void Execute();

    protected void OnCompleted(bool result)
    {
        IsCompleted = true;
        m_completed?.Invoke(this, result);
    }
}
