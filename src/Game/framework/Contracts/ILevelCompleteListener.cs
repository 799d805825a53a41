namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Told by the game flow's level-won state of the number of the level just won; bound only by those who care.</summary>
public interface ILevelCompleteListener
{
    void OnLevelComplete(int levelNumber);
}
