/*
 * Turns one canvas's object tree into a flat list of draw items by recursing from the canvas's own
 * rectangle. Each call receives its parent's space, group state and clip, adjusts its own copies,
 * appends the object's graphics and then passes the copies to its children, so siblings never see
 * each other's changes. The order of steps matters: press scaling comes before the rectangles are
 * computed, and the mask comes after the object's own graphics.
 */
namespace TinyHavoc.Engine.UI;

/// <summary>
/// Walks a canvas tree in draw order (parents before children, siblings in order) and lists what is visible;
/// a pressed selectable's subtree is drawn shrunk about its centre by its <see cref="Selectable.PressedScale"/>.
/// </summary>
internal static class UiDrawListBuilder
{
    public static void Collect(Canvas canvas, List<UiDrawItem> items)
    {
        var rect = canvas.RectTransform;
        Walk(canvas, canvas.ScaleFactor, rect, rect.RootSpace(), GroupState.Open, false, default, items);
    }

    private static void Walk(Canvas canvas, float scaleFactor, RectTransform rect, UiSpace space, GroupState state, bool hasClip, Rect clip, List<UiDrawItem> items)
    {
        var gameObject = rect.GameObject;
        // Ends the whole branch, whereas a disabled graphic further down is skipped alone and its
        // children are still walked.
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var selectable = gameObject.GetComponent<Selectable>();
        if (selectable != null && selectable.IsPressed)
        {
            // Children derive their space from this one, so they shrink too. With the pivot at (0,
            // 0), the centre at (50, 20) and a scale of 0.9, the origin moves to (5, 2).
            space = space.ScaledAboutCentre(selectable.PressedScale);
        }

        var group = gameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            state = state.Under(group);
        }

        var canvasRect = space.CanvasRect;
        var screenRect = canvas.CanvasToScreen(canvasRect);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled || !graphic.HasContent)
            {
                continue;
            }

            var colour = graphic.Color * graphic.Tint;
            colour = colour.WithAlpha(colour.A * state.Alpha);
            // Text stays even when its own alpha is 0, because its runs may carry visible tag
            // colours: a run of alpha 1 under a group alpha of 0.5 and an opaque tint is drawn at
            // 0.5.
            if (colour.A <= 0f && graphic is not Text)
            {
                continue;
            }

            items.Add(new UiDrawItem
            {
                Canvas = canvas,
                Graphic = graphic,
                ScreenRect = screenRect,
                CanvasRect = canvasRect,
                Color = colour,
                GroupAlpha = state.Alpha,
                HasClip = hasClip,
                ClipRect = clip,
                Rotation = space.Rotation,
                PivotPosition = canvas.CanvasToScreen(space.Origin),
                PixelScale = scaleFactor * MathF.Abs(space.Scale.Y),
            });
        }

        var mask = gameObject.GetComponent<RectMask2D>();
        if (mask != null && mask.IsActiveAndEnabled)
        {
            // A mask clips its descendants, not its own graphics, and nested masks only narrow:
            // spans 0 to 100 and 50 to 150 leave 50 to 100.
            clip = hasClip ? clip.Intersect(screenRect) : screenRect;
            hasClip = true;
        }

        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            // A child without a RectTransform ends its branch, even if objects below it have one.
            if (child != null)
            {
                Walk(canvas, scaleFactor, child, child.ChildSpace(space), state, hasClip, clip, items);
            }
        }
    }
}
