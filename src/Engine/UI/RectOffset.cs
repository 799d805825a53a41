namespace TinyHavoc.Engine.UI;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    /// <summary>Padding of <paramref name="owner"/>: a change marks the layouts for a rebuild.</summary>
    internal RectOffset(LayoutGroup owner)
    {
        Owner = owner;
    }

    public float Left { get; set => Set(ref field, value); }

    public float Right { get; set => Set(ref field, value); }

    public float Top { get; set => Set(ref field, value); }

    public float Bottom { get; set => Set(ref field, value); }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    private LayoutGroup? Owner { get; }

    private void Set(ref float field, float value)
    {
        if (Owner != null)
        {
            LayoutChanges.Set(Owner, ref field, value);
        }
        else
        {
            field = value;
        }
    }
}
