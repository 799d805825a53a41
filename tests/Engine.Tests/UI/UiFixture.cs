/*
 * Gives UI tests a world that advances only when stepped, with input taken from a script. A test
 * builds a canvas, places rectangles or buttons on it in canvas units, then taps at screen points
 * and reads what the UI did. Input, UI system and canvases share the one world owned by the host.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

/// <summary>A headless world with scripted fingers and a screen of a chosen size.</summary>
internal sealed class UiFixture
{
    public UiFixture(float width = 1080f, float height = 1920f)
    {
        Host = new HeadlessHost();
        Script = new ScriptedInput { ScreenSize = new Vector2(width, height) };
        // The script becomes the backend before the first step, so that step already runs with the
        // chosen screen size.
        InputState.Of(World).Backend = Script;
        Ui = UiSystem.Of(World);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedInput Script { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas(int sortingOrder = 0, float match = 0f)
    {
        var root = World.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle placed by its lower-left corner in canvas units, under a parent anchored at its lower-left corner.</summary>
    public static RectTransform Rect(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = RectTransform.Create(parent.World, name, parent);
        // With both anchors on one point the size delta is the full size, and with a zero pivot
        // the anchored position is the lower-left corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// Each click appends the button's name to the list the caller passes, so several buttons can
    /// share one list and show their order. With null no listener is attached.
    /// </summary>
    public static Button Button(RectTransform parent, string name, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var rect = Rect(parent, name, x, y, width, height);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        if (clicks != null)
        {
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    /// <summary>Presses at a screen point, steps, releases, steps.</summary>
    public void Tap(Vector2 screenPoint, int finger = 0)
    {
        // Press and release get a step each, so the UI meets them in separate frames.
        Script.Press(finger, screenPoint);
        Host.Step();
        Script.Release(finger);
        Host.Step();
    }
}
