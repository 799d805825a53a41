namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The lose panel after the level's free restarts have begun ("603a8a9e241c2415d883616a60e41ce7"): the restart is free.</summary>
public sealed class RestartPanel : LosePanel
{
    public override bool RestartNeedRv => false;
}
