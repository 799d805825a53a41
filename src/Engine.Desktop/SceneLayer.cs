using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Draws the 3-D scene from the rig's camera: the opaque renderers in one batch — first into the main light's
/// <see cref="ShadowMap"/> when the quality has shadows and the light casts them, then lit and shadowed — the outlines,
/// the background round them, then — blended and without writing depth — soft contact shadows where things stand on
/// the floor (when the quality has them), spot-light fans on the floor, the see-through
/// renderers back to front and the particles, at most the quality's particle budget. Below full render scale
/// the scene goes into a smaller target that is then stretched over the window, smoothed or not. The world is
/// left-handed; z is mirrored into Raylib's space.
/// </summary>
public sealed class SceneLayer : IDesktopLayer, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SceneCameraFinder m_cameras = new();
    private readonly SceneWriter m_writer = new();
    private readonly TransparentQueue m_transparent = new();
    private readonly VertexBatch m_opaque = new();
    private readonly VertexBatch m_outlines = new();
    private readonly VertexBatch m_blended = new();
    private readonly RenderQuality m_quality;
    private readonly ShadowMap m_shadowMap = new();
    private readonly ShadowedShader m_shadowed = new();
    private RenderTexture2D m_target;
    private bool m_hasTarget;

    public SceneLayer(World world)
    {
        World = world;
        Registry = RenderRegistry.Of(world);
        m_quality = RenderQuality.Of(world);
    }

    public World World { get; }

    public RenderRegistry Registry { get; }

    /// <summary>Where spot-light fans lie.</summary>
    public float FloorHeight { get; set; }

    /// <summary>The camera drawn from in the last frame, or null when there was none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The size the scene was drawn at in the last frame: the window's, or less below full render scale.</summary>
    public (int Width, int Height) DrawnSize { get; private set; }

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    public void Draw(DesktopHost host)
    {
        var camera = Camera = m_cameras.Find(World);
        if (camera == null)
        {
            return;
        }

        var width = host.Width;
        var height = host.Height;
        var scale = m_quality.RenderScale;
        if (scale >= 1f)
        {
            DrawnSize = (width, height);
            DrawScene(camera, width, height);
            return;
        }

        var target = Target(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
        DrawnSize = (target.Texture.Width, target.Texture.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        DrawScene(camera, target.Texture.Width, target.Texture.Height);
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, m_quality.SmoothUpscale ? TextureFilter.Bilinear : TextureFilter.Point);
        // Render targets are stored bottom-up: the source's negative height turns the image the right way.
        var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawScene(Camera camera, int width, int height)
    {
        camera.Aspect = (float)width / Math.Max(1, height);
        var gradient = BackgroundPainter.Clear(camera, Registry);
        var sun = FirstDirectionalLight();
        Light(sun);
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        WriteOpaque(camera);
        m_opaque.Upload();
        var shadowed = sun is { CastsShadows: true } && m_quality.ShadowResolution > 0 && m_opaque.Count > 0;
        if (shadowed)
        {
            m_shadowMap.Render(m_opaque, sun!.Transform.Forward, m_quality.ShadowResolution, camera.NearClipPlane, camera.FarClipPlane);
        }

        var view = View(camera);
        Raylib.BeginMode3D(view);
        if (shadowed)
        {
            m_opaque.DrawUploaded(m_shadowed.With(m_shadowMap));
            m_opaque.Clear();
        }
        else
        {
            m_opaque.Draw();
        }

        DrawOutlines(camera);
        Raylib.EndMode3D();
        if (gradient != null)
        {
            BackgroundPainter.PaintBehind(gradient, width, height);
        }

        Raylib.BeginMode3D(view);
        DrawBlended(camera);
        Raylib.EndMode3D();
    }

    private void WriteOpaque(Camera camera)
    {
        m_transparent.Clear();
        var renderers = Registry.Renderers;
        var eye = camera.Transform.Position;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!SceneWriter.IsDrawn(renderer, camera))
            {
                continue;
            }

            var material = renderer.GetSharedMaterial(0);
            if (SceneWriter.IsSeeThrough(material))
            {
                m_transparent.Add(renderer, material, eye);
            }
            else
            {
                m_writer.WriteRenderer(m_opaque, renderer, material);
            }
        }
    }

    private void DrawOutlines(Camera camera)
    {
        var outlines = Registry.Outlines;
        for (var i = 0; i < outlines.Count; i++)
        {
            m_writer.WriteOutline(m_outlines, outlines[i], camera);
        }

        if (m_outlines.Count == 0)
        {
            return;
        }

        // Cull state applies when triangles reach the GPU, not when they are queued. Flushing
        // first keeps triangles still waiting in Raylib's batch from being drawn with their front
        // faces culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);
        m_outlines.Draw();
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawBlended(Camera camera)
    {
        if (m_quality.ContactShadows)
        {
            WriteContactShadows(camera);
        }

        var lights = Registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            if (lights[i].Type == LightType.Spot && camera.SeesLayer(lights[i].GameObject.Layer))
            {
                SpotLightFans.Write(m_blended, lights[i], FloorHeight);
            }
        }

        m_transparent.Sort();
        for (var i = 0; i < m_transparent.Count; i++)
        {
            var renderer = m_transparent[i];
            m_writer.WriteRenderer(m_blended, renderer, renderer.GetSharedMaterial(0));
        }

        m_transparent.Clear();
        var effects = Registry.ParticleEffects;
        var budget = m_quality.ParticleBudget;
        for (var i = 0; i < effects.Count && budget > 0; i++)
        {
            if (camera.SeesLayer(effects[i].GameObject.Layer))
            {
                budget -= m_writer.WriteParticles(m_blended, effects[i], budget);
            }
        }

        ParticlesDrawn = m_quality.ParticleBudget - budget;

        if (m_blended.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        m_blended.Draw();
        Rlgl.EnableDepthMask();
    }

    private void WriteContactShadows(Camera camera)
    {
        var renderers = Registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (SceneWriter.IsDrawn(renderer, camera) && !SceneWriter.IsSeeThrough(renderer.GetSharedMaterial(0)))
            {
                ContactShadows.Write(m_blended, renderer, FloorHeight);
            }
        }
    }

    private Light? FirstDirectionalLight()
    {
        var lights = Registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            if (lights[i].Type == LightType.Directional)
            {
                return lights[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Without a sun the intensity is 0 and the colour black; the direction keeps its last value.
    /// </summary>
    private void Light(Light? sun)
    {
        var shading = m_writer.Shading;
        shading.LightIntensity = sun?.Intensity ?? 0f;
        shading.LightColour = sun?.Color ?? EngineColor.Black;
        if (sun != null)
        {
            shading.LightDirection = sun.Transform.Forward;
        }
    }

    private static Camera3D View(Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        // Position and directions are mirrored alike: an eye at (1, 2, 3) looking along (0, 0, 1)
        // becomes (1, 2, -3) with its target at (1, 2, -4).
        return new Camera3D(Mirror(position), Mirror(position + transform.Forward), Mirror(transform.Up), camera.FieldOfView, CameraProjection.Perspective);
    }

    private static Vector3 Mirror(Vector3 world) => new(world.X, world.Y, -world.Z);

    // Made again only when the window's size or the scale changes.
    private RenderTexture2D Target(int width, int height)
    {
        if (m_hasTarget && m_target.Texture.Width == width && m_target.Texture.Height == height)
        {
            return m_target;
        }

        ReleaseTarget();
        m_target = Raylib.LoadRenderTexture(width, height);
        m_hasTarget = true;
        return m_target;
    }

    private void ReleaseTarget()
    {
        if (m_hasTarget)
        {
            Raylib.UnloadRenderTexture(m_target);
            m_hasTarget = false;
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        m_shadowMap.Dispose();
        m_shadowed.Dispose();
        m_opaque.Dispose();
        m_outlines.Dispose();
        m_blended.Dispose();
    }
}
