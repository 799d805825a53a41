namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The coins a level earned, for the result screen.</summary>
public class MoneyProfitData : UIPanelData
{
    public int Multiplier { get; set; }

    public bool IsWin { get; set; }

    /// <summary>The coins earned.</summary>
    public double SoftMoneyProfit { get; set; }

    public virtual bool HasMultiplier => Multiplier > 1;
}
