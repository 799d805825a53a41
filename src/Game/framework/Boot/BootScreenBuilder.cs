using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The pieces the splash and loading screens are drawn with. Each is a full-screen canvas over every panel,
/// scaled from the phone layout; their content keeps within a 540-unit square about the centre, so it fits
/// the 540 × 540 units a landscape window leaves.
/// </summary>
public static class BootScreenBuilder
{
    public const string Title = "Tiny Havoc";

    /// <summary>Over every panel layer, which the boot's screens cover until the main module is up.</summary>
    public const int SortingOrder = 1000;

    public static readonly Color WarmBackground = new(1f, 0.8f, 0.58f);
    public static readonly Color TitleColour = new(0.42f, 0.2f, 0.1f);

    /// <summary>Makes <paramref name="root"/> a screen canvas with a warm background; returns the canvas rectangle.</summary>
    public static RectTransform Canvas(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = PanelLayerTemplate.ReferenceResolution;
        // The whole portrait design fits any window, landscape included.
        scaler.MatchMode = ScreenMatchMode.Expand;
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var background = RectTransform.Create(root.World, "Background", rect);
        background.StretchToParent();
        background.GameObject.AddComponent<Image>().Color = WarmBackground;
        var glow = PanelViewBuilder.Centred(rect, "Glow", new Vector2(0f, 60f), new Vector2(520f, 520f)).GameObject.AddComponent<Image>();
        glow.Sprite = SpriteAtlas.Of(root.World).Get(SpriteNames.Circle);
        glow.Color = new Color(1f, 0.92f, 0.8f);
        glow.RaycastTarget = false;
        return rect;
    }

    public static Text TitleText(RectTransform parent, Vector2 position, float fontSize)
    {
        var title = PanelViewBuilder.Label(parent, "Title", position, new Vector2(520f, fontSize * 1.4f), fontSize, Title);
        title.Color = TitleColour;
        return title;
    }

    /// <summary>The game's icon: a round, rimmed baby face with a curl, ears, eyes with highlights, pink cheeks and an astonished mouth.</summary>
    public static RectTransform BabyFace(RectTransform parent, Vector2 position, float size)
    {
        var face = PanelViewBuilder.Centred(parent, "BabyFace", position, new Vector2(size, size));
        var skin = new Color(1f, 0.84f, 0.68f);
        Disc(face, "EarLeft", new Vector2(-0.46f, 0f), 0.28f, skin * new Color(0.95f, 0.9f, 0.88f));
        Disc(face, "EarRight", new Vector2(0.46f, 0f), 0.28f, skin * new Color(0.95f, 0.9f, 0.88f));
        Disc(face, "Rim", Vector2.Zero, 1.05f, new Color(0.85f, 0.6f, 0.45f));
        Disc(face, "Head", Vector2.Zero, 1f, skin);
        Disc(face, "Curl", new Vector2(0.02f, 0.47f), 0.2f, new Color(0.55f, 0.33f, 0.18f));
        var eye = new Color(0.2f, 0.13f, 0.1f);
        Disc(face, "EyeLeft", new Vector2(-0.2f, 0.06f), 0.15f, eye);
        Disc(face, "EyeRight", new Vector2(0.2f, 0.06f), 0.15f, eye);
        Disc(face, "ShineLeft", new Vector2(-0.17f, 0.1f), 0.05f, Color.White);
        Disc(face, "ShineRight", new Vector2(0.23f, 0.1f), 0.05f, Color.White);
        Disc(face, "CheekLeft", new Vector2(-0.31f, -0.13f), 0.2f, new Color(1f, 0.5f, 0.55f, 0.55f));
        Disc(face, "CheekRight", new Vector2(0.31f, -0.13f), 0.2f, new Color(1f, 0.5f, 0.55f, 0.55f));
        Disc(face, "Mouth", new Vector2(0f, -0.25f), 0.14f, new Color(0.6f, 0.18f, 0.2f));
        return face;
    }

    // A disc of a face: its centre and diameter in parts of the face's size.
    private static void Disc(RectTransform face, string name, Vector2 centre, float diameter, Color colour)
    {
        var size = face.SizeDelta.X;
        var image = PanelViewBuilder.Centred(face, name, centre * size, new Vector2(diameter * size)).GameObject.AddComponent<Image>();
        image.Sprite = SpriteAtlas.Of(face.World).Get(SpriteNames.Circle);
        image.Color = colour;
        image.RaycastTarget = false;
    }
}
