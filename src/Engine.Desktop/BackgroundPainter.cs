using Raylib_cs;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Paints what lies behind the scene as the camera's clear flags ask: its plain colour, cleared before the
/// scene, or its background gradient from the bottom of the screen (0) to the top (1), one band between
/// neighbouring colour keys. The gradient goes in after the opaque objects, at the far end of the depth
/// range, so that only the pixels they left empty are filled.
/// </summary>
public static class BackgroundPainter
{
    /// <summary>The ortho depth of the 2-D projection's far plane, where the cleared depth lies.</summary>
    private const float FarDepth = -1f;

    /// <summary>Clears to the camera's colour when it has no gradient; returns the gradient to paint behind the opaque objects, if any.</summary>
    public static BackgroundGradient? Clear(Camera camera, RenderRegistry registry)
    {
        if (camera.ClearFlags is CameraClearFlags.DepthOnly or CameraClearFlags.Nothing)
        {
            return null;
        }

        var gradient = camera.ClearFlags == CameraClearFlags.Skybox ? GradientOf(camera, registry) : null;
        if (gradient == null)
        {
            Raylib.ClearBackground(camera.BackgroundColor.WithAlpha(1f).ToRaylib());
        }

        return gradient;
    }

    /// <summary>Fills the pixels still at the cleared depth with the gradient (outside a 3-D mode).</summary>
    public static void PaintBehind(BackgroundGradient gradient, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        var keys = gradient.Gradient.ColorKeys;
        var fixedSteps = gradient.Gradient.Mode == GradientMode.Fixed;
        var from = 0f;
        for (var i = 0; i <= keys.Count; i++)
        {
            var to = i < keys.Count ? Math.Clamp(keys[i].Time, from, 1f) : 1f;
            if (to > from)
            {
                var bottom = gradient.Evaluate(fixedSteps ? (from + to) * 0.5f : from).ToRaylib();
                var top = gradient.Evaluate(fixedSteps ? (from + to) * 0.5f : to).ToRaylib();
                Band(height * (1f - to), height * (1f - from), width, top, bottom);
            }

            from = to;
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
    }

    /// <summary>A screen-wide band from <paramref name="y0"/> (top, pixels down) to <paramref name="y1"/>, corners in Raylib's rectangle order.</summary>
    private static void Band(float y0, float y1, float width, Color top, Color bottom)
    {
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(0f, y0, FarDepth);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(0f, y1, FarDepth);
        Rlgl.Vertex3f(width, y1, FarDepth);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(width, y0, FarDepth);
    }

    private static BackgroundGradient? GradientOf(Camera camera, RenderRegistry registry)
    {
        var gradients = registry.Gradients;
        for (var i = 0; i < gradients.Count; i++)
        {
            if (gradients[i].GameObject == camera.GameObject)
            {
                return gradients[i];
            }
        }

        return null;
    }
}
