using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>An owned skin of the baby (value 1 per copy), worn through the user's equipped items.</summary>
[StoredTypeName(nameof(BabySkinShopItem), ModuleName = GameJsonTypes.GameModule)]
public sealed class BabySkinShopItem : Item
{
    public override bool IsEquipable => true;
}
