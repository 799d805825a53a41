using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Settings;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;
using TinyHavoc.Game.Gameflow.Zones;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The menu panel's template in the 540 × 960 layout's units (the layer's scaler expands it to any screen):
/// the settings button in the top corner, the title in the upper third, the level's number and the zones' road
/// under it, the big start button, named <see cref="StartButtonName"/>, in the lower half with the shop button
/// under it, all under the coin balance's layer; the menu's tune plays while it shows.
/// </summary>
public static class MenuPanelTemplate
{
    public const string StartButtonName = "StartButton";
    public const string Title = GameTitle.Name;
    public const int LayerOrder = 3;

    /// <summary>Cells of the zones' road: as many as fit the narrowest screen beside the two zone badges.</summary>
    public const int ZoneCells = 5;

    public static readonly Vector2 StartButtonSize = new(300f, 110f);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(UIPanels.MenuPanel, nameof(MenuPanel), Create);
    }

    public static Template Create() => new(nameof(MenuPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<MenuPanel>();
        panel.LayerOrder = LayerOrder;
        var rect = RectTransform.Of(root);
        PanelViewBuilder.Shade(root, new Color(0.1f, 0.12f, 0.2f, 0.55f)).RaycastTarget = false;
        GameTitle.Build(rect, new Vector2(0f, 230f));
        panel.LevelText = PanelViewBuilder.Label(rect, "Level", new Vector2(0f, 120f), new Vector2(400f, 60f), 40f, string.Empty);
        panel.LevelText.Color = Color.White;
        var (button, label) = PanelViewBuilder.Button(rect, StartButtonName, new Vector2(0f, -180f), "Start", PanelViewBuilder.ButtonColour);
        RectTransform.Of(button.GameObject).SizeDelta = StartButtonSize;
        RectTransform.Of(label.GameObject).SizeDelta = StartButtonSize;
        label.FontSize = 48f;
        panel.StartButton = button;
        ZonesWidgetTemplate.Build(rect, new Vector2(0f, 20f), ZoneCells);
        ShopButtonTemplate.Build(rect, new Vector2(0f, -320f));
        SettingsPanelButtonTemplate.Build(rect, new Vector2(-222f, 430f));
        root.AddComponent<BackgroundMusic>().MusicName = SoundNames.MenuMusic;
    });
}
