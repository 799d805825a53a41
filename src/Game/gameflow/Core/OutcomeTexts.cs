namespace TinyHavoc.Game.Gameflow;

/// <summary>The log's words for a level's outcome, after the level's id.</summary>
public static class OutcomeTexts
{
    public const string Won = "You did it!";
    public const string Lost = "Caught!";
}
