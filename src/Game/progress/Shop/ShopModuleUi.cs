using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The shop module's UI: it shows the shop panel (<see cref="CustomShopPanel"/>) with the module's arguments.</summary>
public sealed class ShopModuleUi : ModuleUiWithArgs<ShopModule, ShopModule.ShowArgs>
{
}
