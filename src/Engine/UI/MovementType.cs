namespace TinyHavoc.Engine.UI;

public enum MovementType
{
    /// <summary>The content moves freely, even out of the viewport.</summary>
    Unrestricted = 0,

    /// <summary>The content can be pulled past its edges with growing resistance and springs back.</summary>
    Elastic = 1,

    /// <summary>The content stops at its edges.</summary>
    Clamped = 2,
}
