using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>A sprite (or a plain colour without one) drawn in its rectangle, whole, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float m_fillAmount = 1f;

    public Sprite? Sprite { get; set => LayoutChanges.Set(this, ref field, value); }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    /// <summary>Radial fills only: the sweep turns clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public float MinWidth => 0f;

    public float PreferredWidth => Sprite?.Width ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Sprite?.Height ?? 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    internal override bool HasContent => true;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = Sprite.Size;
        }
    }

    /// <summary>The part of <paramref name="rect"/> the sprite covers: all of it, or the fitted box with <see cref="PreserveAspect"/>.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
        var size = Sprite.Size * scale;
        var corner = rect.Center - size * 0.5f;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>
    /// Linear fills: the filled part of a draw rectangle given with y up (canvas units). Radial fills and
    /// the other types cover the whole rectangle here; <see cref="IsFilledAt"/> and
    /// <see cref="GetRadialSweep"/> describe the sweep.
    /// </summary>
    public Rect GetFilledRect(Rect drawRect)
    {
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360)
        {
            return drawRect;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var width = drawRect.Width * m_fillAmount;
            var x = FillOrigin == 1 ? drawRect.XMax - width : drawRect.X;
            return new Rect(x, drawRect.Y, width, drawRect.Height);
        }

        var height = drawRect.Height * m_fillAmount;
        var y = FillOrigin == 1 ? drawRect.YMax - height : drawRect.Y;
        return new Rect(drawRect.X, y, drawRect.Width, height);
    }

    /// <summary>
    /// Radial fills: the start direction in degrees counter-clockwise from +x (y up), and the signed sweep
    /// (negative turns clockwise).
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (Mathf.Clamp(FillOrigin, 0, 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        });
        sweepDegrees = 360f * m_fillAmount * (FillClockwise ? -1f : 1f);
    }

    /// <summary>Whether the point at normalized coordinates of the draw rectangle (0,0 lower-left, y up) is drawn.</summary>
    public bool IsFilledAt(Vector2 normalized)
    {
        if (Type != ImageType.Filled)
        {
            return true;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                return FillOrigin == 1 ? 1f - normalized.X <= m_fillAmount : normalized.X <= m_fillAmount;
            case FillMethod.Vertical:
                return FillOrigin == 1 ? 1f - normalized.Y <= m_fillAmount : normalized.Y <= m_fillAmount;
            default:
                if (m_fillAmount >= 1f)
                {
                    return true;
                }

                GetRadialSweep(out var start, out var sweep);
                var offset = normalized - new Vector2(0.5f, 0.5f);
                var angle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg;
                var turned = sweep < 0f ? start - angle : angle - start;
                return Mathf.Repeat(turned, 360f) < MathF.Abs(sweep);
        }
    }
}
