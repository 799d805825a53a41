using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Level;

/// <summary>The game flow's result sink and menu exit, reduced to the calls it receives, in order.</summary>
internal sealed class RecordingLevelResult : ILevelResult, ILevelExit
{
    public event Action? OnLevelCompleteEvent;

    public event Action? OnLevelRestartEvent;

    public event Action? OnLevelFailEvent;

    public event Action? OnReturnToMenuEvent;

    public List<string> Calls { get; } = new();

    /// <summary>Run at each return to the menu, before its event.</summary>
    public Action? BeforeReturnToMenu { get; set; }

    public void OnLevelComplete()
    {
        // Recorded before the event is raised, so calls made by a handler come later in the list.
        Calls.Add(nameof(OnLevelComplete));
        OnLevelCompleteEvent?.Invoke();
    }

    public void OnLevelRestart()
    {
        Calls.Add(nameof(OnLevelRestart));
        OnLevelRestartEvent?.Invoke();
    }

    public void OnLevelFail()
    {
        Calls.Add(nameof(OnLevelFail));
        OnLevelFailEvent?.Invoke();
    }

    public void OnReturnToMenu()
    {
        Calls.Add(nameof(OnReturnToMenu));
        BeforeReturnToMenu?.Invoke();
        OnReturnToMenuEvent?.Invoke();
    }
}
