using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>An owned toy (value 1 per copy), worn through the user's equipped items.</summary>
[StoredTypeName(nameof(ToyShopItem), ModuleName = GameJsonTypes.GameModule)]
public sealed class ToyShopItem : Item
{
    public override bool IsEquipable => true;
}
