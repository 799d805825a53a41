using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>The coin balance: one item with the id "Coins" whose value is the amount.</summary>
[StoredTypeName("Modules.Core.Modules.Scripts.Model.Item.Currency.CoinsCurrency", ModuleName = GameJsonTypes.FrameworkModule)]
public sealed class CoinsCurrency : AbstractCurrency
{
    public const string COINS_ID = "Coins";

    public CoinsCurrency()
    {
        Id = COINS_ID;
        Value = 0d;
    }
}
