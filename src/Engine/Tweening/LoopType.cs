namespace TinyHavoc.Engine.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart = 0,

    /// <summary>Play backwards to the start value, then forwards again.</summary>
    Yoyo = 1,

    /// <summary>Continue from the end value by the same change again (value tweens; sequences restart).</summary>
    Incremental = 2,
}
