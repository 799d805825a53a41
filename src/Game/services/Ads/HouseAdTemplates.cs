/*
 * Builds the full-screen house ad and the bottom banner in code from rectangles, one circle and
 * labels. Register ties each factory method to its key in HouseAdPanels; the factories add the
 * panel component to the root, build the children and hand the widgets the panel works with to its
 * properties. Texts start empty because the wording comes with the panel's data. Positions and
 * sizes are layout units, so moving one element usually means checking its neighbours.
 */
using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The house ad and the house banner, drawn with shapes and registered in the catalogue under their panel keys.</summary>
public static class HouseAdTemplates
{
    /// <summary>Above every screen and popup of the game.</summary>
    public const int AdLayerOrder = 20;

    /// <summary>Above the game's screens, below a full-screen ad.</summary>
    public const int BannerLayerOrder = 19;

    /// <summary>Where the close button's centre sits from the screen's centre, in layout units.</summary>
    public static readonly Vector2 CloseButtonPosition = new(0f, -340f);

    public static readonly Color BackdropColour = new(0.09f, 0.11f, 0.2f);

    private static readonly Color s_sky = new(0.55f, 0.8f, 0.97f);
    private static readonly Color s_sun = new(1f, 0.84f, 0.25f);
    private static readonly Color s_grass = new(0.38f, 0.72f, 0.35f);
    private static readonly Color s_wall = new(0.96f, 0.62f, 0.45f);
    private static readonly Color s_roof = new(0.72f, 0.25f, 0.22f);
    private static readonly Color s_door = new(0.45f, 0.28f, 0.17f);
    private static readonly Color s_window = new(1f, 0.97f, 0.75f);
    private static readonly Color s_bannerColour = new(0.16f, 0.2f, 0.34f);
    /// <summary>
    /// The box reaches 410 units above and below its centre, so the title at 350 and the close
    /// button at -340 both fall inside it.
    /// </summary>
    private static readonly Vector2 s_boxSize = new(480f, 820f);
    private static readonly Vector2 s_pictureSize = new(420f, 420f);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // The key and the name are separate arguments: the key comes from HouseAdPanels, the name
        // from the panel's type, which the template itself also carries.
        catalog.Add(HouseAdPanels.AdPanel, nameof(HouseAdPanel), CreateAd);
        catalog.Add(HouseAdPanels.BannerPanel, nameof(HouseBannerPanel), CreateBanner);
    }

    public static Template CreateAd() => new(nameof(HouseAdPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<HouseAdPanel>();
        panel.LayerOrder = AdLayerOrder;
        PanelViewBuilder.Shade(root, BackdropColour);
        var box = PanelViewBuilder.Box(panel, s_boxSize);
        panel.TitleText = PanelViewBuilder.Label(box, "Title", new Vector2(0f, 350f), new Vector2(440f, 70f), 40f, string.Empty);
        panel.Picture = Picture(box);
        panel.CountdownText = PanelViewBuilder.Label(box, "Countdown", new Vector2(0f, -220f), new Vector2(440f, 60f), 34f, string.Empty);
        (panel.CloseButton, panel.CloseButtonLabel) = PanelViewBuilder.Button(box, "CloseButton", CloseButtonPosition, HouseAdPanel.CloseLabel, PanelViewBuilder.ButtonColour);
    });

    public static Template CreateBanner() => new(nameof(HouseBannerPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<HouseBannerPanel>();
        panel.LayerOrder = BannerLayerOrder;
        // Both anchors lie on the bottom edge, from x 0 to x 1, so the strip is as wide as its
        // parent and SizeDelta adds nothing to that width. With the pivot at the bottom, the 90
        // units of height grow upwards from the edge.
        var strip = RectTransform.Create(root.World, "Strip", RectTransform.Of(root));
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, 90f);
        var image = strip.GameObject.AddComponent<Image>();
        image.Color = s_bannerColour;
        // HouseBannerPanel.Initialize writes TitleText and listens to Strip without null checks,
        // so both must be assigned here.
        panel.Strip = strip.GameObject.AddComponent<Button>();
        panel.Strip.TargetGraphic = image;
        panel.TitleText = PanelViewBuilder.Label(strip, "Title", Vector2.Zero, new Vector2(500f, 80f), 30f, string.Empty);
        panel.TitleText.Color = Color.White;
    });

    /// <summary>A house in a meadow under the sun; the whole picture is one button.</summary>
    private static Button Picture(RectTransform box)
    {
        var picture = PanelViewBuilder.Centred(box, "Picture", new Vector2(0f, 60f), s_pictureSize);
        var sky = picture.GameObject.AddComponent<Image>();
        sky.Color = s_sky;
        var button = picture.GameObject.AddComponent<Button>();
        // The sky fills the whole picture and serves as the button's graphic, which makes the full
        // 420 by 420 area the tap target.
        button.TargetGraphic = sky;
        Shape(picture, "Sun", new Vector2(130f, 130f), new Vector2(90f, 90f), s_sun, SpriteFactory.Circle("HouseAdSun"));
        // The meadow's centre at -165 with height 90 spans -210 to -120, so it ends flush with the
        // picture's bottom edge. Wall and door both have their lower edge at -120 and so stand on
        // it; the roof starts at 10, overlapping the wall's top at 20.
        Shape(picture, "Meadow", new Vector2(0f, -165f), new Vector2(420f, 90f), s_grass, null);
        Shape(picture, "Roof", new Vector2(-20f, 40f), new Vector2(260f, 60f), s_roof, null);
        Shape(picture, "Wall", new Vector2(-20f, -50f), new Vector2(220f, 140f), s_wall, null);
        Shape(picture, "Door", new Vector2(-60f, -80f), new Vector2(50f, 80f), s_door, null);
        Shape(picture, "Window", new Vector2(30f, -40f), new Vector2(60f, 50f), s_window, null);
        return button;
    }

    private static void Shape(RectTransform parent, string name, Vector2 position, Vector2 size, Color colour, Sprite? sprite)
    {
        var image = PanelViewBuilder.Centred(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        // Decorations must not catch taps, or they would cover parts of the button beneath them.
        image.RaycastTarget = false;
    }
}
