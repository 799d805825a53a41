using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

/// <summary>Puts renderers, outline hulls and particles into vertex batches as lit, coloured triangles in world space.</summary>
public sealed class SceneWriter
{
    /// <summary>How far an outline stands out of its object, in world units per outline width.</summary>
    private const float OutlineWidth = 0.04f;

    /// <summary>
    /// How far behind its object an outline hull is drawn, in metres: further than the back of a detail's hull (a
    /// knob's, a door line's) stands out of the body the detail sits on, so that details are not ringed over the
    /// body, yet near enough that the outline still shows where the object stands a little before a wall.
    /// </summary>
    private const float OutlineDepth = 0.06f;

    /// <summary>Materials in a later queue than this draw after the opaque ones, blended.</summary>
    private const int TransparentFromQueue = 2500;

    private static readonly Vector3 ParticleBox = Vector3.One;

    private readonly PrimitiveGeometryCache m_geometry = new();
    private readonly List<MeshRenderer> m_outlined = new();

    public FlatShading Shading { get; } = new();

    /// <summary>
    /// Whether the camera draws the renderer: it is drawable, on a layer the camera sees, and not part of a
    /// model the UI shows in a panel (<see cref="UiModelView"/>).
    /// </summary>
    public static bool IsDrawn(MeshRenderer renderer, Camera camera) =>
        IsDrawable(renderer) && camera.SeesLayer(renderer.GameObject.Layer) && !UiModelView.Holds(renderer.Transform);

    /// <summary>Whether the renderer has anything to draw: it has a mesh and a material and is more than a shadow.</summary>
    public static bool IsDrawable(MeshRenderer renderer) =>
        renderer.IsActiveAndEnabled && renderer.Mesh != null && renderer.MaterialCount > 0
        && renderer.ShadowCasting != ShadowCastingMode.ShadowsOnly;

    /// <summary>Whether the material is drawn blended, after the opaque ones and without writing depth.</summary>
    public static bool IsSeeThrough(Material material) => material.Shader.HonoursAlpha || material.RenderQueue > TransparentFromQueue;

    public void WriteRenderer(VertexBatch batch, MeshRenderer renderer, Material material) =>
        WriteRenderer(batch, renderer, material, renderer.Transform.LocalToWorld);

    /// <summary>Writes the renderer placed by <paramref name="localToOutput"/> instead of its world placement (the UI draws models in its own space).</summary>
    public void WriteRenderer(VertexBatch batch, MeshRenderer renderer, Material material, in Matrix4x4 localToOutput)
    {
        var albedo = material.Shader.HonoursAlpha ? material.Color : material.Color.WithAlpha(1f);
        var emission = material.IsKeywordEnabled(Material.EmissionKeyword) ? material.GetColor(Material.EmissionColorProperty) : EngineColor.Black;
        Shading.Write(batch, m_geometry.Get(renderer.Mesh!), localToOutput, albedo, emission);
    }

    /// <summary>
    /// A slightly larger, unlit copy of each drawn renderer under the outline; drawn with front faces culled it shows
    /// round the silhouette. Each copy is scaled about the eye, which keeps its outline on screen where it was but
    /// sets it <see cref="OutlineDepth"/> deeper.
    /// </summary>
    public void WriteOutline(VertexBatch batch, Outline outline, Camera camera)
    {
        m_outlined.Clear();
        outline.GameObject.GetComponentsInChildren(false, m_outlined);
        var width = OutlineWidth * MathF.Max(0.5f, outline.DilateShift);
        var colour = outline.FrontColor;
        var eye = camera.Transform.Position;
        for (var i = 0; i < m_outlined.Count; i++)
        {
            var renderer = m_outlined[i];
            if (!IsDrawn(renderer, camera))
            {
                continue;
            }

            var mesh = renderer.Mesh!;
            var scale = renderer.Transform.LossyScale;
            var grow = new Vector3(Grow(mesh.Size.X, scale.X, width), Grow(mesh.Size.Y, scale.Y, width), Grow(mesh.Size.Z, scale.Z, width));
            var distance = MathF.Max(Vector3.Distance(renderer.Bounds.Center, eye), 1e-3f);
            var behind = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateScale(1f + OutlineDepth / distance) * Matrix4x4.CreateTranslation(eye);
            var localToWorld = Matrix4x4.CreateScale(grow) * renderer.Transform.LocalToWorld * behind;
            Shading.Write(batch, m_geometry.Get(mesh), localToWorld, EngineColor.Black.WithAlpha(colour.A), colour);
        }

        m_outlined.Clear();
    }

    /// <summary>Writes at most <paramref name="budget"/> of the effect's particles and returns how many it wrote.</summary>
    public int WriteParticles(VertexBatch batch, ParticleEffect effect, int budget = int.MaxValue)
    {
        var box = m_geometry.Get(MeshKind.Box, ParticleBox);
        var particles = effect.Particles;
        var count = Math.Min(particles.Length, budget);
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            var localToWorld = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
            Shading.Write(batch, box, localToWorld, particle.Color, EngineColor.Black);
        }

        return count;
    }

    /// <summary>The local scale that adds <paramref name="width"/> world units on each side of an extent.</summary>
    private static float Grow(float size, float scale, float width)
    {
        var worldSize = size * MathF.Abs(scale);
        return worldSize > 1e-4f ? 1f + 2f * width / worldSize : 1f;
    }
}
