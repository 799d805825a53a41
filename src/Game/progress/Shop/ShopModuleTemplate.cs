using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The shop module's object template: an object context with the module's installer, the module and its UI, whose start panel is the shop panel.</summary>
public static class ShopModuleTemplate
{
    /// <summary>The template's asset key, which the module's configuration "ShopModule" names.</summary>
    public const string Key = "6a1f0c3e9b7d4e28a5c1f04d7b2e9a63";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(Key, nameof(ShopModule) + "Prefab", Create);
    }

    public static Template Create() => new(nameof(ShopModule), root =>
    {
        root.AddComponent<GameObjectContext>();
        root.AddComponent<PrefabModuleInstaller>();
        root.AddComponent<ShopModule>();
        var ui = root.World.CreateObject(nameof(ShopModuleUi), root.Transform).AddComponent<ShopModuleUi>();
        ui.StartPanelRef = new PanelAssetReference(UIPanels.ShopPanel);
    });
}
