using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// Beside a camera that clears with its sky: the background is painted bottom (0) to top (1) of the
/// view with <see cref="Gradient"/>, in place of the camera's plain background colour.
/// </summary>
public sealed class BackgroundGradient : Behaviour
{
    public ColorGradient Gradient { get; set; } = ColorGradient.Between(new Color(0.55f, 0.75f, 0.95f), new Color(0.2f, 0.4f, 0.8f));

    /// <summary>The background colour at a height of the view, 0 at the bottom edge, 1 at the top.</summary>
    public Color Evaluate(float height) => Gradient.Evaluate(height);

    public void SetColors(Color bottom, Color top) => Gradient = ColorGradient.Between(bottom, top);

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
