using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// A highlight drawn around the renderers of its object and its children while enabled. Its colour (as
/// an <see cref="IHasColor"/>) is the front colour, so colour tweens pulse it.
/// </summary>
public sealed class Outline : Behaviour, IHasColor
{
    /// <summary>Colour of the outline where the object is in plain view.</summary>
    public Color FrontColor { get; set; } = Color.Yellow;

    /// <summary>How far the outline grows out of the silhouette, in outline widths.</summary>
    public float DilateShift { get; set; } = 1f;

    /// <summary>How far the outline's edge is blurred, in outline widths.</summary>
    public float BlurShift { get; set; } = 1f;

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    Color IHasColor.Color
    {
        get => FrontColor;
        set => FrontColor = value;
    }
}
