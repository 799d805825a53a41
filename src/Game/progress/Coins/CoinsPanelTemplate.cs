/*
 * Builds the coin counter's object tree in code and offers it to the asset catalogue. Register
 * passes Create as a factory, so nothing is built at that point. Create's builder adds the panel,
 * a plate holding icon and label, and a separate layer, then hands these parts to the panel's
 * properties. FlyingCoin describes a second, smaller tree, given to the panel's pool together with
 * that layer.
 */
using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Coins;

/// <summary>
/// The coin panel's template: a rounded plate at the top of the phone screen holding the coin icon and the
/// balance in a row, and above everything a layer the flying coins are drawn in.
/// </summary>
public static class CoinsPanelTemplate
{
    /// <summary>Above the screens, below the popups.</summary>
    public const int LayerOrder = 8;

    public const string CoinSpriteName = "CoinsPanelCoin";

    public static readonly Vector2 ContentPosition = new(0f, -24f);
    /// <summary>
    /// Wide enough for the row: 10 padding + 56 icon + 8 spacing + 150 label = 224 of 230.
    /// </summary>
    public static readonly Vector2 ContentSize = new(230f, 72f);
    private static readonly Vector2 s_iconSize = new(56f, 56f);
    private static readonly Vector2 s_valueSize = new(150f, 56f);
    private static readonly Vector2 s_flyingCoinSize = new(44f, 44f);
    private static readonly Color PlateColour = new(0f, 0f, 0f, 0.45f);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(UIPanels.CoinsPanel, nameof(CoinsPanel), Create);
    }

    public static Template Create() => new(nameof(CoinsPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<CoinsPanel>();
        panel.LayerOrder = LayerOrder;

        var content = RectTransform.Create(root.World, "Content", RectTransform.Of(root));
        // Anchors and pivot share the top centre, so the y of -24 is the gap between the parent's
        // top edge and the plate's.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = ContentPosition;
        content.SizeDelta = ContentSize;
        var plate = content.GameObject.AddComponent<Image>();
        plate.Sprite = SpriteFactory.RoundedRect("CoinsPanelPlate");
        plate.Type = ImageType.Sliced;
        plate.Color = PlateColour;
        plate.RaycastTarget = false;
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding.Left = 10;
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The group only places its children; with control and expansion off, icon and label keep
        // the sizes given below, while their zero positions are replaced by the row's.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        var icon = PanelViewBuilder.Centred(content, "Icon", Vector2.Zero, s_iconSize);
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Sprite = SpriteAtlas.Of(root.World).Get(SpriteNames.Coin);
        iconImage.RaycastTarget = false;
        var value = PanelViewBuilder.Label(content, "Value", Vector2.Zero, s_valueSize, 40f, string.Empty);
        value.Alignment = TextAnchor.MiddleLeft;
        value.Color = Color.White;

        // A child of the root, not of the content, so the row does not lay it out; created after
        // the content so that it draws over the plate.
        var flyLayer = RectTransform.Create(root.World, "FlyingCoins", RectTransform.Of(root));
        flyLayer.StretchToParent();

        // The panel has no defaults for most of these: Initialize reads the content, and hiding or
        // destroying the panel calls FlyItemLogic.Stop.
        panel.ContentRectTransform = content;
        panel.TargetTag = icon;
        panel.CoinsValue = value;
        panel.IncreaseFx = icon.GameObject.AddComponent<CoinsIncreasePulse>();
        panel.CoinPool = new FlyItemPool(FlyingCoin(), flyLayer);
        panel.FlyItemLogic = new FlyMultipleItemLogic();
    });

    /// <summary>One coin of a payout.</summary>
    public static Template FlyingCoin() => new(CoinSpriteName, root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = s_flyingCoinSize;
        var image = root.AddComponent<Image>();
        image.Sprite = SpriteAtlas.Of(root.World).Get(SpriteNames.Coin);
        image.RaycastTarget = false;
    });
}
