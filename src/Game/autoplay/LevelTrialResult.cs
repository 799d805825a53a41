using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>How a <see cref="LevelTrial"/> ended: the outcome (None when time ran out), the game seconds it took, its close calls and the stops left.</summary>
public readonly record struct LevelTrialResult(string LevelId, LevelOutcome Outcome, float Seconds, int CloseCalls, int StopsLeft)
{
    public override string ToString() => $"{LevelId}: {Outcome} after {Seconds:0.0} s, {CloseCalls} close calls, {StopsLeft} stops left";
}
