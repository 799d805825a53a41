namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Creates <see cref="ActionCommand"/>s, so that their creation goes through one bindable place.</summary>
public class ActionCommandFactory
{
    public ActionCommand Create(Action<Action<bool>>? action) => new(action);
}
