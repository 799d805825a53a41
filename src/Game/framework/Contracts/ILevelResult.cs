namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>How a level reports its outcome to the game flow; each call raises its event.</summary>
public interface ILevelResult
{
    event Action? OnLevelCompleteEvent;

    event Action? OnLevelRestartEvent;

    event Action? OnLevelFailEvent;

    void OnLevelComplete();

    void OnLevelRestart();

    void OnLevelFail();
}
