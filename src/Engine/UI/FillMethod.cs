namespace TinyHavoc.Engine.UI;

public enum FillMethod
{
    /// <summary>Origin 0 fills from the left, 1 from the right.</summary>
    Horizontal = 0,

    /// <summary>Origin 0 fills from the bottom, 1 from the top.</summary>
    Vertical = 1,

    /// <summary>A sweep about the centre starting at origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360 = 2,
}
