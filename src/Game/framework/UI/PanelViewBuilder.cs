/*
 * Creates panel parts as child objects with their rectangles and components already set. A
 * template calls Root on the panel's object first, then Shade or Box for its direct children, and
 * passes the returned box to Label and Button for the contents. Box, Label and Button place
 * themselves through Centred, so their positions are offsets from the parent's centre. Box also
 * changes the panel, by adding an animator to it.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>The pieces the framework's panel templates are drawn with, in the 540 × 960 layout's units.</summary>
public static class PanelViewBuilder
{
    public static readonly Color ShadeColour = new(0f, 0f, 0f, 0.6f);
    public static readonly Color BoxColour = new(0.98f, 0.95f, 0.88f);
    public static readonly Color TextColour = new(0.2f, 0.16f, 0.12f);
    public static readonly Color ButtonColour = new(1f, 0.55f, 0.1f);
    public static readonly Color SecondButtonColour = new(0.45f, 0.5f, 0.6f);

    /// <summary>The root of a panel: stretched over its layer's canvas.</summary>
    public static void Root(GameObject root)
    {
        // Shade and Box look up this RectTransform as their parent, so Root has to run before
        // them.
        root.AddComponent<RectTransform>().StretchToParent();
    }

    /// <summary>A full-screen shade that also keeps touches from what lies below.</summary>
    public static Image Shade(GameObject root, Color colour)
    {
        var shade = RectTransform.Create(root.World, "Shade", RectTransform.Of(root));
        shade.StretchToParent();
        var image = shade.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>A rounded box centred on its parent, animated in by growing and out by shrinking.</summary>
    public static RectTransform Box(UIPanel panel, Vector2 size)
    {
        var box = Centred(RectTransform.Of(panel.GameObject), "Box", Vector2.Zero, size);
        var image = box.GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect("PanelBox");
        // Sliced drawing keeps the rounded corners in shape while the middle stretches to the
        // box's size.
        image.Type = ImageType.Sliced;
        image.Color = BoxColour;
        box.GameObject.AddComponent<CanvasGroup>();
        var animator = box.GameObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = UIPanelAnimatorController.Create();
        var config = new UIPanelAnimatorConfig { UseScale = true };
        // The same config instance is passed for both arguments, so a change to it affects growing
        // in and shrinking out alike.
        panel.AddAnimator(new UIPanelAnimator(animator, config, config));
        return box;
    }

    public static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, string content)
    {
        var text = Centred(parent, name, position, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = TextColour;
        // The text takes no touches, so a press on a button's label reaches the button's image
        // instead.
        text.RaycastTarget = false;
        return text;
    }

    public static (Button Button, Text Label) Button(RectTransform parent, string name, Vector2 position, string label, Color colour)
    {
        var size = new Vector2(180f, 64f);
        var rect = Centred(parent, name, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect("PanelButton");
        image.Type = ImageType.Sliced;
        image.Color = colour;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The label gets the button's full 180 by 64 rectangle, so its centred text sits in the
        // middle. Label paints it in TextColour, which the next step replaces with white.
        var text = Label(rect, "Label", Vector2.Zero, size, 30f, label);
        text.Color = Color.White;
        return (button, text);
    }

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Centred(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(parent.World, name, parent);
        // With both anchors at one point, SizeDelta is the rectangle's real size, not a difference
        // from the parent's. The central pivot then makes AnchoredPosition the place of the
        // rectangle's own centre.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
