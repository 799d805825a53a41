namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>What the level has reported so far.</summary>
public enum LevelOutcome
{
    None,
    Won,
    Lost,
}
