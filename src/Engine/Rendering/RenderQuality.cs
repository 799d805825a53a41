using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// What the game asks of the scene's drawing to trade looks for frame time: the fraction of the window's
/// resolution the scene is drawn at, whether that image is smoothed when stretched to the window, how
/// many particles are drawn a frame, the size of the main light's shadow map (none at 0) and whether things
/// standing on the floor darken it round their foot. <see cref="Mode"/> is what the command line forced, if anything. A window
/// host reads it every frame; a headless host draws nothing and ignores it.
/// </summary>
public sealed class RenderQuality
{
    public const float MinRenderScale = 0.25f;

    public const int DefaultShadowResolution = 2048;

    public const int MaxShadowResolution = 8192;

    private float m_renderScale = 1f;
    private int m_particleBudget = int.MaxValue;
    private int m_shadowResolution = DefaultShadowResolution;

    /// <summary>The scene's resolution as a fraction of the window's, in [<see cref="MinRenderScale"/>, 1]; the UI is always sharp.</summary>
    public float RenderScale
    {
        get => m_renderScale;
        set => m_renderScale = Math.Clamp(value, MinRenderScale, 1f);
    }

    /// <summary>Whether a scene drawn below full resolution is smoothed when stretched; off shows its pixels.</summary>
    public bool SmoothUpscale { get; set; } = true;

    /// <summary>The most particles drawn in a frame, over all effects; the rest are skipped.</summary>
    public int ParticleBudget
    {
        get => m_particleBudget;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            m_particleBudget = value;
        }
    }

    /// <summary>The side of the main light's square shadow map in texels, at most <see cref="MaxShadowResolution"/>; 0 draws no shadows.</summary>
    public int ShadowResolution
    {
        get => m_shadowResolution;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            m_shadowResolution = Math.Min(value, MaxShadowResolution);
        }
    }

    /// <summary>Whether each solid thing standing on the floor lays a soft dark patch round its foot.</summary>
    public bool ContactShadows { get; set; } = true;

    /// <summary>The quality the run was told to keep; <see cref="QualityMode.Auto"/> lets the game follow the frame rate.</summary>
    public QualityMode Mode { get; set; }

    public static RenderQuality Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(_ => new RenderQuality());
    }
}
