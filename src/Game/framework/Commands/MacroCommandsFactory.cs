namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Creates an empty macro command of a given kind.</summary>
public abstract class MacroCommandsFactory
{
    /// <summary>A new macro command of <paramref name="type"/>, or null for a value that names no kind.</summary>
    public abstract MacroCommand? Create(MacroCommandType type);
}
