namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>What one entry of the result screen's sequence shows.</summary>
public enum ResultScreenType
{
    Undefined = 0,
    Result = 1,
    Module = 2,
    UiPanel = 3,
}
