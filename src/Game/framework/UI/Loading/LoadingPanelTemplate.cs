/*
 * Builds the loading overlay's objects and hands the background, title and spinner to
 * LoadingPanel, which fades the first two in and turns the third. Register files Create itself in
 * the catalogue under the loading panel's key, and the lambda inside Create fills the root object
 * it is given.
 */
using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI.Loading;

/// <summary>The loading overlay's template: a full-screen background, the game's title and under it a ring spinner with a bright head.</summary>
public static class LoadingPanelTemplate
{
    /// <summary>Above every screen and popup.</summary>
    public const int LayerOrder = 100;

    public static readonly Color BackgroundColour = new(0.1f, 0.12f, 0.18f);
    public static readonly Color RingColour = new(1f, 1f, 1f, 0.3f);
    public static readonly Color HeadColour = new(1f, 0.55f, 0.1f);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(UIPanels.LoadingPanel, nameof(LoadingPanel), Create);
    }

    public static Template Create() => new(nameof(LoadingPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<LoadingPanel>();
        panel.LayerOrder = LayerOrder;
        panel.BgImage = PanelViewBuilder.Shade(root, BackgroundColour);
        panel.TitleText = GameTitle.Build(RectTransform.Of(root), new Vector2(0f, 120f));

        var spinner = PanelViewBuilder.Centred(RectTransform.Of(root), "Spinner", new Vector2(0f, -200f), new Vector2(96f, 96f));
        var ring = spinner.GameObject.AddComponent<Image>();
        ring.Sprite = SpriteFactory.Ring("LoadingRing");
        ring.Color = RingColour;
        ring.RaycastTarget = false;
        // A child of the spinner, so it circles the centre as the parent turns. At 42 up with a
        // radius of 10 it covers 32 to 52 from the centre, across the ring's outer edge at 48.
        var head = PanelViewBuilder.Centred(spinner, "Head", new Vector2(0f, 42f), new Vector2(20f, 20f)).GameObject.AddComponent<Image>();
        head.Sprite = SpriteFactory.Circle("LoadingHead");
        head.Color = HeadColour;
        head.RaycastTarget = false;
        // LoadingPanel activates and rotates this one transform, which carries both ring and head.
        panel.LoadingTransform = spinner.Transform;
    });
}
