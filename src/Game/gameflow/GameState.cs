namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The flow animator's trigger names. The flow states set them and the animator graph's transitions test them,
/// so these strings must match the graph's.
/// </summary>
public static partial class GameState
{
    /// <summary>Leave the current state the normal way.</summary>
    public const string OnNext = "OnNext";

    /// <summary>Go to the menu.</summary>
    public const string ToMenu = "OnMenu";

    /// <summary>The sub-level was lost.</summary>
    public const string OnLevelFail = "OnLevelFail";

    /// <summary>Replay after a loss.</summary>
    public const string OnLevelRestart = "OnLevelRestart";

    /// <summary>The sub-level was won.</summary>
    public const string OnLevelComplete = "OnLevelComplete";
}
