namespace TinyHavoc.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward, like the sun.</summary>
    Directional = 0,

    /// <summary>From the light's position in every direction, up to its range.</summary>
    Point = 1,

    /// <summary>A cone along the light's forward, of full angle <see cref="Light.SpotAngle"/>, up to its range.</summary>
    Spot = 2,
}
