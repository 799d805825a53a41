namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Tells the game flow that the current state is done (the menu's start button).</summary>
public interface IStateComplete
{
    event Action? OnStateCompleteEvent;

    void OnStateComplete();
}
