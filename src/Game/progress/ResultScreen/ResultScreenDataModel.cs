namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The stored record of <see cref="ResultScreenData"/>.</summary>
public sealed class ResultScreenDataModel
{
    /// <summary>How many multiplier offers in a row the player has declined.</summary>
    public int ProfitMultiplierTryIndex { get; set; }
}
