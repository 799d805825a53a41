namespace TinyHavoc.Game.Framework.Commands;

/// <summary>A piece of asynchronous work: executed once, it reports completion once with a success flag.</summary>
public interface ICommand
{
    /// <summary>Raised once when the command finishes, with the command and its result.</summary>
    event Action<ICommand, bool>? Completed;

    void Execute();
}
