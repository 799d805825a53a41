using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Framework.Quality;

/// <summary>
/// One set of quality settings, applied by <see cref="CheckPerformance"/>. What the renderer has of them it
/// takes: the target frame rate and vertical sync pace the window; each texture mip level dropped halves the
/// scene's render scale; filtering smooths the stretched scene; the particle budget caps particles drawn a
/// frame; the shadow resolution sizes the main light's shadow map, and the low one turns shadows and the
/// contact shadows under things off. The renderer has no skinning or levels of detail, so those members change nothing.
/// </summary>
public sealed record QualitySettingsItem
{
    /// <summary>The set for slow devices: 30 frames a second without vertical sync, the scene at half resolution and unsmoothed, few particles.</summary>
    public static readonly QualitySettingsItem Low = new()
    {
        TargetFrameRate = 30,
        ShadowResolution = ShadowResolution.Low,
        AnisotropicFiltering = AnisotropicFiltering.Disable,
        MasterTextureLimit = 1,
        SkinWeights = SkinWeights.TwoBones,
        VSyncCount = 0,
        LodBias = 0.5f,
        ParticleRaycastBudget = 64,
    };

    /// <summary>The full set: 60 frames a second with vertical sync, the scene at full resolution, every particle.</summary>
    public static readonly QualitySettingsItem High = new()
    {
        TargetFrameRate = 60,
        ShadowResolution = ShadowResolution.High,
        AnisotropicFiltering = AnisotropicFiltering.Enable,
        MasterTextureLimit = 0,
        SkinWeights = SkinWeights.FourBones,
        VSyncCount = 1,
        LodBias = 1f,
        ParticleRaycastBudget = 4096,
    };

    public int TargetFrameRate { get; init; }

    public ShadowResolution ShadowResolution { get; init; }

    public AnisotropicFiltering AnisotropicFiltering { get; init; }

    public int MasterTextureLimit { get; init; }

    public SkinWeights SkinWeights { get; init; }

    public int VSyncCount { get; init; }

    public float LodBias { get; init; }

    public int ParticleRaycastBudget { get; init; }

    /// <summary>The scene's resolution this set draws at: halved for each mip level dropped.</summary>
    public float RenderScale => 1f / (1 << Math.Clamp(MasterTextureLimit, 0, 2));

    /// <summary>Writes the set into the world's pacing and drawing settings, in the members' order.</summary>
    public void Apply(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frameRate = FrameRateSettings.Of(world);
        var render = RenderQuality.Of(world);
        frameRate.TargetFrameRate = Math.Max(0, TargetFrameRate);
        render.SmoothUpscale = AnisotropicFiltering != AnisotropicFiltering.Disable;
        render.RenderScale = RenderScale;
        frameRate.VSync = VSyncCount > 0;
        render.ParticleBudget = Math.Max(0, ParticleRaycastBudget);
        render.ShadowResolution = ShadowTexels;
        render.ContactShadows = ShadowResolution != ShadowResolution.Low;
    }

    /// <summary>The main light's shadow map for <see cref="ShadowResolution"/>: none on the low set, then 1024 doubling up.</summary>
    private int ShadowTexels => ShadowResolution switch
    {
        ShadowResolution.Low => 0,
        ShadowResolution.Medium => 1024,
        ShadowResolution.High => 2048,
        _ => 4096,
    };
}
