namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Base of the arguments a module is shown with.</summary>
public abstract class AbstractArgs
{
}
