using System.Numerics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// The baby's on-screen stick on its own screen canvas (1080 × 1920 reference): the lower half of the screen
/// is its touch area and the ring stands at the bottom centre. A fixed stick, so it is always drawn and the
/// keys move its handle too.
/// </summary>
public static class ScreenStick
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>The ring's centre in canvas units (origin bottom-left).</summary>
    public static readonly Vector2 Home = new(540f, 300f);

    public const float BackgroundSize = 300f;
    public const float HandleSize = 130f;
    public const int SortingOrder = 10;

    private static readonly Color RingColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color HandleColor = new(1f, 1f, 1f, 0.8f);

    public static VariableJoystick Create(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var world = container.World;
        var root = world.CreateObject("Stick Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;

        var area = RectTransform.Create(world, "Stick", canvas.RectTransform);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0.5f);
        area.SizeDelta = Vector2.Zero;
        area.GameObject.AddComponent<Image>().Color = Color.Clear;

        var background = RectTransform.Create(world, "Background", area);
        background.AnchoredPosition = Home - ReferenceResolution * new Vector2(0.5f, 0.25f);
        background.SizeDelta = new Vector2(BackgroundSize);
        Paint(background, SpriteFactory.Ring(SpriteNames.Ring), RingColor);
        var handle = RectTransform.Create(world, "Handle", background);
        handle.SizeDelta = new Vector2(HandleSize);
        Paint(handle, SpriteFactory.Circle(SpriteNames.Circle), HandleColor);

        var stick = container.InstantiateComponent<VariableJoystick>(area.GameObject);
        stick.Background = background;
        stick.Handle = handle;
        stick.JoystickType = JoystickType.Fixed;
        stick.IsJoystickAllowed = true;
        return stick;
    }

    private static void Paint(RectTransform rect, Sprite sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
    }
}
