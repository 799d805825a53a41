namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>Ids of the game's signals that the level and the adults' states fire.</summary>
public static class GameSignals
{
    /// <summary>An adult reached the baby after all mischief was done (payload: that adult).</summary>
    public const string AdultShockStart = "OnAdultShockStart";

    /// <summary>The catching adult starts scolding: the level is lost (payload 0).</summary>
    public const string AdultScolding = "OnAdultScolding";

    /// <summary>An adult entered its catching state (payload 0).</summary>
    public const string PlayerDetectedAdultState = "OnPlayerDetectedAdultState";

    /// <summary>The level's last object is done (payload 0).</summary>
    public const string AllMischeafBreak = "AllMischeafBreak";
}
