/*
 * Appends the name of each outcome call to one list and then raises the matching event, so a test
 * can compare the whole sequence with a list of strings.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Level;

/// <summary>The game flow's result sink, reduced to the calls it receives, in order.</summary>
internal sealed class RecordingLevelResult : ILevelResult
{
    public event Action? OnLevelCompleteEvent;

    public event Action? OnLevelRestartEvent;

    public event Action? OnLevelFailEvent;

    public List<string> Calls { get; } = new();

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
}
