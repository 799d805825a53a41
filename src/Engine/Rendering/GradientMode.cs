namespace TinyHavoc.Engine.Rendering;

public enum GradientMode
{
    /// <summary>Linear between neighbouring keys.</summary>
    Blend = 0,

    /// <summary>No blending: each key's value covers the span that ends at its time.</summary>
    Fixed = 1,
}
