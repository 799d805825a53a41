using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>The shipped levels by file name, round and round; a level tried from a path is played again. Keeps no progress.</summary>
public sealed class ShippedLevelOrder : ILevelProgression
{
    public void Won(string levelId)
    {
    }

    public string? NextAfterWin(string levelId) => LevelLoader.NextAfter(levelId);
}
