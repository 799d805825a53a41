using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using EngineColor = TinyHavoc.Engine.Mathematics.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Draws the models of <see cref="UiModelView"/> items for <see cref="UiLayer"/> when its draw list reaches them.
/// <see cref="Render"/> puts the subtree's renderers through the scene's <see cref="SceneWriter"/> into an
/// off-screen target of the window's size, with a depth buffer of its own cleared for each model, projected
/// orthographically from the view's local space onto its place on the screen and lit by a soft key light from
/// the front and above; <see cref="Present"/> then lays the target over the screen like a picture, so the
/// graphics after it (a button, a higher panel) cover it and the masks above it clip it.
/// </summary>
public sealed class UiModelDrawer : IDisposable
{
    /// <summary>Depth in pixels either side of the view's plane that a model may reach.</summary>
    private const double DepthRange = 10000.0;

    /// <summary>The way the key light travels in the view's space (x right, y up, z away): down, away, a little to the right.</summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(0.3f, -0.6f, 0.75f));

    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);

    private readonly SceneWriter m_writer = new();
    private readonly List<MeshRenderer> m_renderers = new();
    private readonly VertexBatch m_opaque = new();
    private readonly VertexBatch m_blended = new();
    private RenderTexture2D m_target;
    private bool m_hasTarget;

    public UiModelDrawer()
    {
        var shading = m_writer.Shading;
        shading.LightDirection = KeyLight;
        shading.LightColour = EngineColor.White;
        shading.LightIntensity = 0.6f;
        shading.Ambient = new EngineColor(0.5f, 0.5f, 0.55f);
    }

    /// <summary>Draws the view's model off screen; false when there is nothing to show.</summary>
    public bool Render(in UiDrawItem item, UiModelView view, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        Write(view, ViewToTarget(item, height));
        if (m_opaque.Count == 0 && m_blended.Count == 0)
        {
            return false;
        }

        EnsureTarget(width, height);
        Raylib.BeginTextureMode(m_target);
        Raylib.ClearBackground(Clear);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0.0, width, 0.0, height, -DepthRange, DepthRange);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        m_opaque.Draw();
        if (m_blended.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            m_blended.Draw();
            Rlgl.EnableDepthMask();
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Lays the model last rendered over the screen, faded by the item's colour (its groups' alpha).</summary>
    public void Present(in UiDrawItem item)
    {
        var texture = m_target.Texture;
        // Render targets are stored bottom row first: read them upside down.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.DrawTextureRec(texture, source, Vector2.Zero, item.Color.ToRaylib());
    }

    /// <summary>
    /// The view's local space to the target's pixels (y up): its origin at the pivot, one unit
    /// <see cref="UiDrawItem.PixelScale"/> pixels, turned with the rectangle. The panel is seen from its front
    /// (−z) in the engine's left-handed space, so z is mirrored, as the world is, into Raylib's space.
    /// </summary>
    private static Matrix4x4 ViewToTarget(in UiDrawItem item, int height) =>
        Matrix4x4.CreateScale(item.PixelScale, item.PixelScale, -item.PixelScale)
        * Matrix4x4.CreateRotationZ(item.Rotation * Mathf.Deg2Rad)
        * Matrix4x4.CreateTranslation(item.PivotPosition.X, height - item.PivotPosition.Y, 0f);

    private void Write(UiModelView view, in Matrix4x4 viewToTarget)
    {
        var worldToTarget = view.Transform.WorldToLocal * viewToTarget;
        m_renderers.Clear();
        view.GameObject.GetComponentsInChildren(false, m_renderers);
        for (var i = 0; i < m_renderers.Count; i++)
        {
            var renderer = m_renderers[i];
            if (!SceneWriter.IsDrawable(renderer))
            {
                continue;
            }

            var material = renderer.GetSharedMaterial(0);
            var batch = SceneWriter.IsSeeThrough(material) ? m_blended : m_opaque;
            m_writer.WriteRenderer(batch, renderer, material, renderer.Transform.LocalToWorld * worldToTarget);
        }

        m_renderers.Clear();
    }

    private void EnsureTarget(int width, int height)
    {
        if (m_hasTarget && m_target.Texture.Width == width && m_target.Texture.Height == height)
        {
            return;
        }

        if (m_hasTarget)
        {
            Raylib.UnloadRenderTexture(m_target);
        }

        m_target = Raylib.LoadRenderTexture(width, height);
        m_hasTarget = true;
    }

    public void Dispose()
    {
        if (m_hasTarget)
        {
            Raylib.UnloadRenderTexture(m_target);
            m_hasTarget = false;
        }

        m_opaque.Dispose();
        m_blended.Dispose();
    }
}
