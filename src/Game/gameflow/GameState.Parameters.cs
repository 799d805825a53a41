namespace TinyHavoc.Game.Gameflow;

public static partial class GameState
{
    /// <summary>The flow animator's integer parameters, which the level states set and the graph's transitions test.</summary>
    public static class Parameters
    {
        /// <summary>Free restarts left in this level.</summary>
        public const string Restarts = "restarts";

        /// <summary>Sub-levels still to play in this level.</summary>
        public const string SubLevels = "sublevels";
    }
}
