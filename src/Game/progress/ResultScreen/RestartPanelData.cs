namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The restart panel's data.</summary>
public sealed class RestartPanelData : LosePanelData
{
}
