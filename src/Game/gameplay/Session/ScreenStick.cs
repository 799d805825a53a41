using System.Numerics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// The baby's on-screen stick in the 540 × 960 layout's units: the lower half of its canvas is the touch area
/// and the ring stands at the bottom centre. A fixed stick, so it is always drawn and the keys move its handle
/// too. The game panel's template builds it inside the panel; a level played on its own gets it on a canvas of its own.
/// </summary>
public static class ScreenStick
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>The ring's centre in canvas units (origin bottom-left).</summary>
    public static readonly Vector2 Home = new(270f, 150f);

    public const float BackgroundSize = 150f;
    public const float HandleSize = 65f;
    public const int SortingOrder = 10;

    private static readonly Color RingColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color HandleColor = new(1f, 1f, 1f, 0.8f);

    /// <summary>The stick on its own screen canvas, injected by <paramref name="container"/>.</summary>
    public static VariableJoystick Create(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var root = container.World.CreateObject("Stick Canvas");
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchMode = ScreenMatchMode.Expand;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var stick = Build(canvas.RectTransform);
        container.Inject(stick);
        return stick;
    }

    /// <summary>Builds the stick, not yet injected, over the lower half of <paramref name="parent"/>.</summary>
    public static VariableJoystick Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = parent.World;
        var area = RectTransform.Create(world, "Stick", parent);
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

        var stick = area.GameObject.AddComponent<VariableJoystick>();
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
