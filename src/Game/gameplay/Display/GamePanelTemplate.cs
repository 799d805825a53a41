using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Coins;
using GamePanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// The game panel's template, in the 540 × 960 layout's units: the row of object icons along the top, under
/// the coin balance, the stick at the bottom centre, and over the whole screen the layer that coin pop-ups rise in.
/// </summary>
public static class GamePanelTemplate
{
    /// <summary>Above the house, below the coin balance.</summary>
    public const int LayerOrder = 4;

    public static readonly Vector2 IconSize = new(48f, 48f);
    public const float IconSpacing = 8f;

    /// <summary>The row's centre, from the top of the screen: just under the coin plate.</summary>
    public static readonly Vector2 RowPosition = new(0f, CoinsPanelTemplate.ContentPosition.Y - CoinsPanelTemplate.ContentSize.Y - 16f);

    private static readonly Vector2 s_popupSize = new(120f, 40f);
    // Dark like the coin plate above, so that the light pictures read on it.
    private static readonly Color s_targetColor = new(0f, 0f, 0f, 0.45f);
    private static readonly Color s_completeColor = Color.FromBytes(0x66, 0xBB, 0x6A);
    private static readonly Color s_popupColor = Color.FromBytes(0xFF, 0xC1, 0x07);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(GamePanels.GamePanel, nameof(GamePanel), Create);
    }

    public static Template Create() => new(nameof(GamePanel), root =>
    {
        PanelViewBuilder.Root(root);
        root.AddComponent<BackgroundMusic>().MusicName = SoundNames.LevelMusic;
        var panel = root.AddComponent<GamePanel>();
        panel.LayerOrder = LayerOrder;
        var rootRect = RectTransform.Of(root);
        panel.Joystick = ScreenStick.Build(rootRect);

        var popups = RectTransform.Create(root.World, "Popups", rootRect);
        popups.StretchToParent();
        var controller = popups.GameObject.AddComponent<CurrencyPopupController>();
        controller.CurrencyPopupPrefab = Popup();
        panel.CurrencyPopupController = controller;

        var row = RectTransform.Create(root.World, "MischeafIcons", rootRect);
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 0.5f);
        row.AnchoredPosition = RowPosition;
        row.SizeDelta = new Vector2(PanelLayerTemplate.ReferenceResolution.X - 40f, IconSize.Y);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = IconSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var widget = row.GameObject.AddComponent<MischeafIconsWidget>();
        widget.HorizontalLayoutGroup = layout;
        widget.MischeafIconPrefab = root.World.Instantiate(Icon(), row.Transform).GetComponent<MischeafIcon>()!;
        panel.MischeafIconsWidget = widget;
    });

    /// <summary>One object's icon in the row.</summary>
    public static Template Icon() => new("MischeafIcon", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = IconSize;
        MischeafIconParts.Build(rect, s_targetColor, s_completeColor);
    });

    /// <summary>One coin pop-up, "+value" in gold.</summary>
    public static Template Popup() => new(nameof(CurrencyPopup), root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = s_popupSize;
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var text = PanelViewBuilder.Label(rect, "Value", Vector2.Zero, s_popupSize, 32f, string.Empty);
        text.Color = s_popupColor;
        var popup = root.AddComponent<CurrencyPopup>();
        popup.CanvasGroup = group;
        popup.CurrencyValueText = text;
        popup.UpOffsetPosition = 40f;
    });
}
