namespace TinyHavoc.Game.Gameplay.Coins;

/// <summary>What one coin lying in the level is worth.</summary>
public sealed class CoinItem
{
    public double CoinsCount { get; set; } = 1d;
}
