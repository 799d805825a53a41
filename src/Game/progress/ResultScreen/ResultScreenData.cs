using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result screen's memory across levels: the decline counter of the coin multiplier. The money widget changes
/// it and the session filler reads it; nothing saves it, so each run starts from the stored default.
/// </summary>
[StoredTypeName("Tavro.ResultScreen.DataModel.ResultScreenData")]
public sealed class ResultScreenData : DataModel<ResultScreenDataModel>
{
    public int ProfitMultiplierTryIndex
    {
        get => Data.ProfitMultiplierTryIndex;
        set => Data.ProfitMultiplierTryIndex = value;
    }
}
