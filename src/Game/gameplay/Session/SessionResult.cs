using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>The result sink of a session without a game flow: it keeps the level's report and passes it on.</summary>
public sealed class SessionResult : ILevelResult
{
    public event Action? OnLevelCompleteEvent;

    public event Action? OnLevelRestartEvent;

    public event Action? OnLevelFailEvent;

    /// <summary>Raised once per report, after <see cref="Outcome"/> holds it.</summary>
    public event Action<LevelOutcome>? OutcomeReported;

    public LevelOutcome Outcome { get; private set; }

    public void OnLevelComplete()
    {
        Outcome = LevelOutcome.Won;
        OnLevelCompleteEvent?.Invoke();
        OutcomeReported?.Invoke(Outcome);
    }

    public void OnLevelRestart()
    {
        Outcome = LevelOutcome.None;
        OnLevelRestartEvent?.Invoke();
    }

    public void OnLevelFail()
    {
        Outcome = LevelOutcome.Lost;
        OnLevelFailEvent?.Invoke();
        OutcomeReported?.Invoke(Outcome);
    }
}
