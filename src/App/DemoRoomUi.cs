using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.App;

/// <summary>
/// The demonstration room's canvas: a title, a button near the bottom and the model card
/// (<see cref="DemoRoomCard"/>); pressing the button turns it green, changes the title, plays the click sound
/// and a light haptic.
/// </summary>
public static class DemoRoomUi
{
    public const string Title = "Tap the button";
    public const string ClickedTitle = "Havoc!";

    public static readonly Color ButtonColour = new(1f, 0.55f, 0.1f);
    public static readonly Color ClickedButtonColour = new(0.2f, 0.75f, 0.3f);
    public static readonly Color TitleColour = new(1f, 0.9f, 0.2f);

    /// <summary>The canvas is laid out for this size and scaled to the window's width.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>The button's rectangle in canvas units (lower-left corner and size), centred across.</summary>
    public static readonly Vector4 ButtonRect = new(340f, 200f, 400f, 160f);

    public static readonly Vector4 TitleRect = new(90f, 1560f, 900f, 200f);

    public static Button Build(World world, Action onClick, IHaptics haptics)
    {
        var root = world.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchMode = ScreenMatchMode.Expand;
        var canvasRect = root.AddComponent<Canvas>().RectTransform;

        var title = PlaceCentred(canvasRect, "Title", TitleRect).GameObject.AddComponent<Text>();
        title.Content = Title;
        title.FontSize = 96f;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = TitleColour;
        title.RaycastTarget = false;

        var buttonObject = PlaceCentred(canvasRect, "Button", ButtonRect).GameObject;
        var image = RoundedPicture(buttonObject, "ButtonShape", ButtonColour);
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;

        var label = Place(RectTransform.Of(buttonObject), "Label", new Vector4(0f, 0f, ButtonRect.Z, ButtonRect.W)).GameObject.AddComponent<Text>();
        label.Content = "Press";
        label.FontSize = 64f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        button.OnClick.AddListener(() =>
        {
            image.Color = ClickedButtonColour;
            title.Content = ClickedTitle;
            haptics.LightImpact();
            onClick();
        });
        DemoRoomCard.Build(canvasRect);
        return button;
    }

    /// <summary>A rounded, nine-sliced picture of one colour filling the object's rectangle.</summary>
    internal static Image RoundedPicture(GameObject gameObject, string shapeName, Color colour)
    {
        var image = gameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect(shapeName);
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// A rectangle given in the portrait reference layout (x, y, width, height), kept centred across the
    /// screen so that a wider window does not push it to the left.
    /// </summary>
    internal static RectTransform PlaceCentred(RectTransform canvas, string name, Vector4 rect)
    {
        var transform = Place(canvas, name, rect);
        transform.AnchorMin = transform.AnchorMax = new Vector2(0.5f, 0f);
        transform.AnchoredPosition = new Vector2(rect.X - ReferenceResolution.X / 2f, rect.Y);
        return transform;
    }

    /// <summary>A rectangle by its lower-left corner and size (x, y, width, height) in the parent's units.</summary>
    internal static RectTransform Place(RectTransform parent, string name, Vector4 rect)
    {
        var transform = RectTransform.Create(parent.World, name, parent);
        transform.AnchorMin = transform.AnchorMax = Vector2.Zero;
        transform.Pivot = Vector2.Zero;
        transform.AnchoredPosition = new Vector2(rect.X, rect.Y);
        transform.SizeDelta = new Vector2(rect.Z, rect.W);
        return transform;
    }
}
