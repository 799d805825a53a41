/*
 * Builds the shop panel's object tree in code when the template's callback runs on a new root. The
 * callback adds the panel and the tabs controller as components, then passes them to one helper
 * for each area of the screen, which creates the views and stores them in the properties that
 * ShopPanel and ShopTabsController use later. The panel component must exist before the buttons,
 * since their clicks are bound to its methods. Pages and dots are not built here: the tabs
 * controller receives templates for them.
 */
using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop panel's template, in the phone screen's 540 × 960 layout: the close button at the top right, the tab
/// buttons under the coin counter, the selected item's preview, its action buttons, the swiped pages of cells and
/// the page dots. The buttons are bound to the panel's handlers here. The game registers it with its own panel
/// and tabs controller; <see cref="Create{TPanel, TTabs}"/> builds it with the framework's.
/// </summary>
public static class ShopPanelTemplate
{
    public const int LayerOrder = 3;
    /// <summary>
    /// This many buttons are built whatever the shop's config holds; a ShopTabElement given no tab
    /// hides itself.
    /// </summary>
    public const int TabButtons = 3;
    private const float TabWidth = 156f;

    public const string CloseButtonName = "CloseButton";
    public const string BuyButtonName = "BuyButton";
    public const string AdsButtonName = "AdsButton";
    public const string FreeButtonName = "FreeButton";
    public const string EquipButtonName = "EquipButton";
    public const string AdsRandomButtonName = "AdsRandomButton";
    public const string FreeRandomButtonName = "FreeRandomButton";
    public const string CoinsRandomButtonName = "CoinsRandomButton";

    /// <summary>
    /// The seven action buttons, the level lock and the worn label all lie here on top of each
    /// other. That works because ShopPanel hides them all before it shows one.
    /// </summary>
    private static readonly Vector2 s_actionPosition = new(0f, -20f);
    /// <summary>
    /// Centre of the pages; the dots are placed relative to it, so moving this moves both.
    /// </summary>
    private static readonly Vector2 s_scrollPosition = new(0f, -235f);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // Registers the Create method under the key by which the UI manager's callers name the
        // panel.
        catalog.Add(UIPanels.ShopPanel, nameof(CustomShopPanel), Create);
    }

    public static Template Create() => Create<CustomShopPanel, CustomShopTabsController>();

    /// <summary>
    /// The root is named after the panel type, so the two builds carry different names, such as
    /// "CustomShopPanel" and "ShopPanel".
    /// </summary>
    public static Template Create<TPanel, TTabs>()
        where TPanel : ShopPanel, new()
        where TTabs : ShopTabsController, new() => new(typeof(TPanel).Name, root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<TPanel>();
        panel.LayerOrder = LayerOrder;
        var rect = RectTransform.Of(root);
        PanelViewBuilder.Shade(root, new Color(0.36f, 0.6f, 0.85f));

        var close = PanelViewBuilder.Button(rect, CloseButtonName, new Vector2(215f, 420f), "X", PanelViewBuilder.SecondButtonColour);
        // Replaces the builder's size. Centred at x 215, the 72-wide button ends at 251, inside
        // the half width of 270.
        RectTransform.Of(close.Button.GameObject).SizeDelta = new Vector2(72f, 72f);
        close.Button.OnClick.AddListener(panel.ClosePanel);
        panel.CloseButton = close.Button;

        // Sits on the same root as the panel. AddTabs and AddPages fill it, and the panel gets it
        // at the end, before its Initialize can need it.
        var tabs = root.AddComponent<TTabs>();
        AddTabs(rect, tabs);
        AddPreview(rect, panel);
        AddActions(rect, panel);
        AddPages(rect, tabs);
        panel.TabsController = tabs;
    });

    private static void AddTabs(RectTransform rect, ShopTabsController tabs)
    {
        for (var i = 0; i < TabButtons; i++)
        {
            // Centres the row around x 0: three buttons give -170, 0 and 170. With a width of 156
            // the row spans -248 to 248, within the 540-wide layout, and leaves gaps of 14.
            var position = new Vector2((i - (TabButtons - 1) * 0.5f) * 170f, 320f);
            // The caption stays empty here; ShopTabElement writes it when it is given its tab.
            var (button, label) = PanelViewBuilder.Button(rect, "Tab_" + i, position, string.Empty, PanelViewBuilder.SecondButtonColour);
            label.FontSize = 26f;
            var tabRect = RectTransform.Of(button.GameObject);
            // Narrower than the spacing, so neighbouring tabs keep a gap between their plates.
            tabRect.SizeDelta = RectTransform.Of(label.GameObject).SizeDelta = new Vector2(TabWidth, 64f);
            var tab = button.GameObject.AddComponent<ShopTabElement>();
            // ShopTabElement adds its click listener to this button in Awake, so the button has to
            // be set before that runs.
            tab.Button = button;
            tab.Label = label;
            // The two bars share a centre just below the button, whose bottom edge is at -32: the
            // thick one spans -42 to -34, the thin one -40 to -36. SelectTab shows one of them at
            // a time.
            tab.SelectMark = Mark(tabRect, "Select", new Vector2(0f, -38f), new Vector2(TabWidth - 20f, 8f), Color.White);
            tab.Unselect = Mark(tabRect, "Unselect", new Vector2(0f, -38f), new Vector2(TabWidth - 20f, 4f), new Color(1f, 1f, 1f, 0.3f));
            // Centred at (70, 26), the 18-wide mark covers the button's top right corner at (78,
            // 32).
            tab.Indicator = Mark(tabRect, "Indicator", new Vector2(TabWidth * 0.5f - 8f, 26f), new Vector2(18f, 18f), new Color(1f, 0.25f, 0.2f));
            tabs.Tabs.Add(tab);
        }
    }

    private static void AddPreview(RectTransform rect, ShopPanel panel)
    {
        // Both views use this size and the same centre at y 150, so they span 25 to 275. That
        // leaves them clear of the action buttons, which end at 12, and of the tab marks, which
        // start at 278.
        var size = new Vector2(300f, 250f);
        var view3D = PanelViewBuilder.Centred(rect, "View3D", new Vector2(0f, 150f), size);
        var holder = PanelViewBuilder.Centred(view3D, "Model", Vector2.Zero, size);
        var model = holder.GameObject.AddComponent<UI3DObject>();
        // The model's box is smaller than the 300 by 250 view around it.
        model.BorderBounds = new Bounds(Vector3.Zero, new Vector3(200f, 220f, 200f));
        model.EulerAngles = new Vector3(10f, 200f, 0f);
        panel.View3DDummy = view3D.GameObject;
        panel.Root3D = model;
        // Only the game's panel has a property for the light; the framework's PreviewLight is
        // null.
        if (panel is CustomShopPanel game)
        {
            var light = view3D.GameObject.AddComponent<Light>();
            light.Type = LightType.Directional;
            game.DirectionLightUI3D = light;
        }

        var view2D = PanelViewBuilder.Centred(rect, "View2D", new Vector2(0f, 150f), size);
        var icon = PanelViewBuilder.Centred(view2D, "Icon", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        panel.View2DDummy = view2D.GameObject;
        panel.Icon2D = icon;
    }

    private static void AddActions(RectTransform rect, ShopPanel panel)
    {
        // The first four buttons act on the selected item, the next three on the next album entry.
        // The two video buttons differ from their free counterparts only in showing an ad before
        // the same grant.
        panel.BuyButton = Action(rect, BuyButtonName, "Buy", PanelViewBuilder.ButtonColour, panel.OnItemBuyClick);
        panel.AdsButton = Action(rect, AdsButtonName, "Watch video", PanelViewBuilder.ButtonColour, panel.OnGetItemRewardedClick);
        panel.FreeButton = Action(rect, FreeButtonName, "Get", PanelViewBuilder.ButtonColour, panel.OnGetFreeItemClick);
        panel.EquipButton = Action(rect, EquipButtonName, "Wear", PanelViewBuilder.ButtonColour, panel.OnEquipClick);
        panel.AdsRandomButton = Action(rect, AdsRandomButtonName, "Open: video", PanelViewBuilder.ButtonColour, panel.OnGetRandomItemRewardedClick);
        panel.FreeRandomButton = Action(rect, FreeRandomButtonName, "Open", PanelViewBuilder.ButtonColour, panel.OnGetFreeRandomItemClick);
        panel.CoinsRandomButton = Action(rect, CoinsRandomButtonName, "Open", PanelViewBuilder.ButtonColour, panel.OnRandomItemBuyClick);
        // Has to follow the assignments above, because it reads panel.CoinsRandomButton.
        AddRandomPrice(panel);

        var locked = PanelViewBuilder.Centred(rect, "LockedDummy", s_actionPosition, new Vector2(320f, 64f));
        // The text is a child of the dummy, so the panel toggles the dummy and changes only the
        // text. The worn label below never changes, so its own object serves as the dummy.
        panel.UnlockLevel = PanelViewBuilder.Label(locked, "UnlockLevel", Vector2.Zero, new Vector2(320f, 64f), 30f, string.Empty);
        panel.UnlockLevel.Color = Color.White;
        panel.LockedDummy = locked.GameObject;
        var worn = PanelViewBuilder.Label(rect, "EquipedDummy", s_actionPosition, new Vector2(320f, 64f), 32f, "Worn");
        worn.Color = Color.White;
        panel.EquipedDummy = worn.GameObject;
    }

    private static void AddPages(RectTransform rect, ShopTabsController tabs)
    {
        var scrollRect = PanelViewBuilder.Centred(rect, "Pages", s_scrollPosition, ShopCellTemplate.PageSize);
        scrollRect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.12f);
        // Clips the row of pages to the window of one page.
        scrollRect.GameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create(rect.World, "Content", scrollRect);
        // Anchored to the left edge and stretched over the full height: a SizeDelta of 0 in y
        // means as tall as the window, while x is a real width, here one page. With the pivot at
        // the left, a wider content grows to the right and the first page stays in place.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(ShopCellTemplate.PageSize.X, 0f);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The group only places the pages side by side; each keeps its own size.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        var scroll = scrollRect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = false;

        // The row's centre lands at y -425 and its lower edge at -440, above the layout's bottom
        // at -480.
        var dots = PanelViewBuilder.Centred(rect, "PageMap", s_scrollPosition + new Vector2(0f, -190f), new Vector2(300f, 30f));
        var row = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        tabs.Scroll = scroll;
        tabs.PageMapRoot = dots;
        tabs.PageItem = ShopCellTemplate.Page();
        tabs.PageMapItem = ShopCellTemplate.Dot();
    }

    // The price sits inside the coins button, beside its label and a coin, clear of the pages below.
    private static void AddRandomPrice(ShopPanel panel)
    {
        var button = RectTransform.Of(panel.CoinsRandomButton.GameObject);
        // Relies on the button's caption being its first child. Action made it 240 wide, so it is
        // narrowed here, after that call, to make room.
        var label = RectTransform.Of(button.GameObject.Transform.GetChild(0).GameObject);
        // Across the 240-wide button the caption takes -110 to 10, the coin 11 to 45 and the price
        // box 43 to 113. A change to one of them means checking its neighbours.
        label.AnchoredPosition = new Vector2(-50f, 0f);
        label.SizeDelta = new Vector2(120f, 64f);
        var coin = PanelViewBuilder.Centred(button, "Coin", new Vector2(28f, 0f), new Vector2(34f, 34f)).GameObject.AddComponent<Image>();
        coin.Sprite = SpriteAtlas.Of(button.World).Get(SpriteNames.Coin);
        coin.RaycastTarget = false;
        panel.RandomPrice = PanelViewBuilder.Label(button, "RandomPrice", new Vector2(78f, 0f), new Vector2(70f, 40f), 28f, string.Empty);
        panel.RandomPrice.Color = Color.White;
    }

    private static Button Action(RectTransform rect, string name, string label, Color colour, Action onClick)
    {
        // Sizes the plate and its caption alike. The button is left active; the panel's first
        // redraw hides it.
        var (button, text) = PanelViewBuilder.Button(rect, name, s_actionPosition, label, colour);
        RectTransform.Of(button.GameObject).SizeDelta = new Vector2(240f, 64f);
        RectTransform.Of(text.GameObject).SizeDelta = new Vector2(240f, 64f);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static GameObject Mark(RectTransform parent, string name, Vector2 position, Vector2 size, Color colour)
    {
        var image = PanelViewBuilder.Centred(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect("ShopTabMark");
        image.Color = colour;
        // A mark can overlap its tab button, so it is kept from catching the pointer itself.
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
