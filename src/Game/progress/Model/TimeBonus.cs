namespace TinyHavoc.Game.Progress.Model;

/// <summary>The running time bonus: the extra percent it grants and the instant it ends.</summary>
public sealed class TimeBonus
{
    public float AddPercentes { get; set; }

    /// <summary>Ticks of 100 ns since 0001-01-01, universal time.</summary>
    public long EndTime { get; set; }
}
