namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Sends the game flow back to the menu.</summary>
public interface ILevelExit
{
    event Action? OnReturnToMenuEvent;

    void OnReturnToMenu();
}
