using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// What a world draws: its enabled renderers, lights, outlines, background gradients and particle
/// effects, in the order they were enabled. Each keeps itself here from OnEnable to OnDisable, so the
/// draw pass walks these lists instead of the scene tree.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> m_renderers = new();
    private readonly List<Light> m_lights = new();
    private readonly List<Outline> m_outlines = new();
    private readonly List<BackgroundGradient> m_gradients = new();
    private readonly List<ParticleEffect> m_particleEffects = new();

    private RenderRegistry()
    {
    }

    public static RenderRegistry Of(World world) => world.GetFeature(_ => new RenderRegistry());

    public IReadOnlyList<MeshRenderer> Renderers => m_renderers;

    public IReadOnlyList<Light> Lights => m_lights;

    public IReadOnlyList<Outline> Outlines => m_outlines;

    public IReadOnlyList<BackgroundGradient> Gradients => m_gradients;

    public IReadOnlyList<ParticleEffect> ParticleEffects => m_particleEffects;

    internal void Add(MeshRenderer renderer) => m_renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => m_renderers.Remove(renderer);

    internal void Add(Light light) => m_lights.Add(light);

    internal void Remove(Light light) => m_lights.Remove(light);

    internal void Add(Outline outline) => m_outlines.Add(outline);

    internal void Remove(Outline outline) => m_outlines.Remove(outline);

    internal void Add(BackgroundGradient gradient) => m_gradients.Add(gradient);

    internal void Remove(BackgroundGradient gradient) => m_gradients.Remove(gradient);

    internal void Add(ParticleEffect effect) => m_particleEffects.Add(effect);

    internal void Remove(ParticleEffect effect) => m_particleEffects.Remove(effect);
}
