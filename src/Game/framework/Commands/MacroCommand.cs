namespace TinyHavoc.Game.Framework.Commands;

/// <summary>A command made of other commands.</summary>
public abstract class MacroCommand : AbstractCommand
{
    public abstract void Add(ICommand command);
}
