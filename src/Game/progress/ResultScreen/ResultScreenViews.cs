/*
 * Builds the groups, buttons, titles and pictures of the result screen's panels, and holds the
 * sizes and colours they share. The building methods create their objects through PanelViewBuilder
 * under the parent the caller passes, adjust size, colour or font, and return the component for
 * further wiring. Animated instead takes a widget that already sits on an object and equips that
 * object for the pop-in. No state is kept between calls.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The parts the result screen's panel templates share, in the 540 × 960 layout's units.</summary>
public static class ResultScreenViews
{
    public static readonly Vector2 BoxSize = new(480f, 820f);
    public static readonly Vector2 BigButtonSize = new(300f, 88f);
    public static readonly Color WinColour = Color.FromBytes(0xFF, 0x8F, 0x00);
    public static readonly Color LoseColour = Color.FromBytes(0xE5, 0x39, 0x35);
    public static readonly Color GoColour = Color.FromBytes(0x43, 0xA0, 0x47);
    public static readonly Color AdColour = Color.FromBytes(0x8E, 0x44, 0xD9);
    public static readonly Color ModelBoxColour = Color.FromBytes(0xBB, 0xE1, 0xFA);

    /// <summary>A group at <paramref name="position"/> from the box's centre.</summary>
    public static RectTransform Group(RectTransform parent, string name, Vector2 position, Vector2 size) =>
        PanelViewBuilder.Centred(parent, name, position, size);

    /// <summary>A big rounded button with a white label.</summary>
    public static (Button Button, Text Label) BigButton(RectTransform parent, string name, Vector2 position, string label, Color colour, Vector2? size = null)
    {
        var (button, text) = PanelViewBuilder.Button(parent, name, position, label, colour);
        var rect = RectTransform.Of(button.GameObject);
        // Button and label get the same size, so a custom size reaches both; resizing the button
        // alone would leave the text in its old box.
        rect.SizeDelta = size ?? BigButtonSize;
        RectTransform.Of(text.GameObject).SizeDelta = rect.SizeDelta;
        text.FontSize = 36f;
        return (button, text);
    }

    /// <summary>A bold label in <paramref name="colour"/>.</summary>
    public static Text Title(RectTransform parent, string name, Vector2 position, string content, float fontSize, Color colour)
    {
        // The box height follows the font: a size of 40 gives a box of 440 × 60.
        var text = PanelViewBuilder.Label(parent, name, position, new Vector2(440f, fontSize * 1.5f), fontSize, content);
        text.Color = colour;
        return text;
    }

    public static Image Picture(RectTransform parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color colour)
    {
        var image = PanelViewBuilder.Centred(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        // The picture is only decoration, so it must not catch pointer input meant for a button.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Gives <paramref name="widget"/> a pop-in: it grows in when shown and shrinks away when hidden.</summary>
    public static T Animated<T>(T widget, float delay = 0f) where T : UiAnimatedWidget
    {
        var gameObject = widget.GameObject;
        // A CanvasGroup already on the object is kept, while the Animator below is added on every
        // call, so call this once per widget.
        if (gameObject.GetComponent<CanvasGroup>() == null)
        {
            gameObject.AddComponent<CanvasGroup>();
        }

        var animator = gameObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = UIPanelAnimatorController.Create();
        // Only the first config carries the delay; both animate the scale.
        widget.UiPanelAnimator = new UIPanelAnimator(animator, new UIPanelAnimatorConfig { UseScale = true, Delay = delay }, new UIPanelAnimatorConfig { UseScale = true });
        return widget;
    }
}
