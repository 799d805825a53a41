namespace TinyHavoc.Engine.UI;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public sealed class RectOffset
{
    public float Left { get; set; }

    public float Right { get; set; }

    public float Top { get; set; }

    public float Bottom { get; set; }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
