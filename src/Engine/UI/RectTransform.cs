using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// The 2-D placement of a UI object inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle (0,0 lower-left, 1,1 upper-right); the pivot is a fraction of this rectangle; the anchored
/// position moves the pivot from the anchor reference point; the size delta is the size beyond the
/// anchors' span. The object's transform adds its local x/y scale and z rotation about the pivot; its
/// local position is not used: UI objects move by their anchored position. Children draw in sibling order.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set => LayoutChanges.Set(this, ref field, value); } = Half;

    public Vector2 AnchorMax { get; set => LayoutChanges.Set(this, ref field, value); } = Half;

    public Vector2 Pivot { get; set => LayoutChanges.Set(this, ref field, value); } = Half;

    public Vector2 AnchoredPosition { get; set => LayoutChanges.Set(this, ref field, value); }

    public Vector2 SizeDelta { get; set => LayoutChanges.Set(this, ref field, value); } = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect Rect => ComputeSpace().LocalRect;

    /// <summary>The rectangle in canvas units, lower-left origin, y up, with the scales above applied.</summary>
    public Rect CanvasRect => ComputeSpace().CanvasRect;

    /// <summary>The pivot in canvas units.</summary>
    public Vector2 CanvasPosition => ComputeSpace().Origin;

    /// <summary>The parent's rectangle, or null for the root of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas at the root of this UI tree, or null when the tree has none.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = ParentRect; parent != null; parent = parent.ParentRect)
            {
                root = parent;
            }

            return root.GetComponent<Canvas>();
        }
    }

    /// <summary>The rectangle in screen pixels, top-left origin, y down (canvas units for a world-space canvas).</summary>
    public Rect GetScreenRect()
    {
        var canvas = RootCanvas;
        var rect = CanvasRect;
        return canvas == null ? rect : canvas.CanvasToScreen(rect);
    }

    /// <summary>The pivot in screen pixels (canvas units for a world-space canvas).</summary>
    public Vector2 GetScreenPosition()
    {
        var canvas = RootCanvas;
        var position = CanvasPosition;
        return canvas == null ? position : canvas.CanvasToScreen(position);
    }

    /// <summary>Stretches the rectangle over its parent's whole rectangle with no offsets.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on an axis (0 horizontal, 1 vertical) whatever its anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        var parentSize = parent == null ? Vector2.Zero : parent.Rect.Size;
        var span = (AnchorMax - AnchorMin) * parentSize;
        var sizeDelta = SizeDelta;
        SizeDelta = axis == 0 ? new Vector2(size - span.X, sizeDelta.Y) : new Vector2(sizeDelta.X, size - span.Y);
    }

    /// <summary>The rectangle of a UI object, added when missing.</summary>
    public static RectTransform Of(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    }

    /// <summary>Creates a UI object under <paramref name="parent"/> (a new root when null).</summary>
    public static RectTransform Create(World world, string name, RectTransform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.CreateObject(name, parent?.Transform).AddComponent<RectTransform>();
    }

    internal UiSpace ComputeSpace()
    {
        var parent = ParentRect;
        return parent == null ? RootSpace() : ChildSpace(parent.ComputeSpace());
    }

    internal UiSpace RootSpace()
    {
        var canvas = GetComponent<Canvas>();
        var size = canvas != null && canvas.RenderMode != RenderMode.WorldSpace ? canvas.Size : SizeDelta;
        var rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return new UiSpace(Pivot * size, OwnScale(), rect, OwnRotation());
    }

    internal UiSpace ChildSpace(in UiSpace parent)
    {
        var parentRect = parent.LocalRect;
        var anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotInParent = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return new UiSpace(parent.ToCanvas(pivotInParent), parent.Scale * OwnScale(), rect, parent.Rotation + OwnRotation());
    }

    private Vector2 OwnScale()
    {
        var scale = Transform.LocalScale;
        return new Vector2(scale.X, scale.Y);
    }

    private float OwnRotation()
    {
        var rotation = Transform.LocalRotation;
        return rotation == Quaternion.Identity ? 0f : Rotation.ToEuler(rotation).Z;
    }
}
