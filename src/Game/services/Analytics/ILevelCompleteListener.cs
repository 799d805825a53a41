namespace TinyHavoc.Game.Services.Analytics;

/// <summary>Told the number of each level the player completes; the level-complete state calls it with the current level number.</summary>
public interface ILevelCompleteListener
{
    void OnLevelComplete(int levelNumber);
}
