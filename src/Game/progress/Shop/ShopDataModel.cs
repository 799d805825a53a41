using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The shop's data model; <see cref="ShopInstaller"/> binds it and the boot loads it with the others.</summary>
[StoredTypeName("Tavro.Modules.Shop.DataModel")]
public sealed class ShopDataModel : DataModel<ShopData>
{
}
