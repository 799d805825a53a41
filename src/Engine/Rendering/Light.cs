using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>A light placed by its transform (position, and forward for directional and spot lights); off while disabled.</summary>
public sealed class Light : Behaviour, IHasColor
{
    private float m_range = 10f;
    private float m_spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance the light reaches, for point and spot lights.</summary>
    public float Range
    {
        get => m_range;
        set => m_range = MathF.Max(0f, value);
    }

    /// <summary>Full opening angle of a spot light's cone in degrees, in [1, 179].</summary>
    public float SpotAngle
    {
        get => m_spotAngle;
        set => m_spotAngle = Mathf.Clamp(value, 1f, 179f);
    }

    public bool CastsShadows { get; set; }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
