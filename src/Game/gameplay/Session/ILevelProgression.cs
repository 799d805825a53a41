namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>Which level comes after a won one, and what a win changes in the player's progress.</summary>
public interface ILevelProgression
{
    /// <summary>Called once for each win, before <see cref="NextAfterWin"/> is asked.</summary>
    void Won(string levelId);

    /// <summary>The level to play after a win of <paramref name="levelId"/>; null plays it again.</summary>
    string? NextAfterWin(string levelId);
}
