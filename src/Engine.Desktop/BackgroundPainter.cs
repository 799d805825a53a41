using Raylib_cs;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Paints what lies behind the scene as the camera's clear flags ask: its background gradient from the
/// bottom of the screen (0) to the top (1), one band between neighbouring colour keys, or its plain colour.
/// </summary>
public static class BackgroundPainter
{
    public static void Paint(Camera camera, RenderRegistry registry, int width, int height)
    {
        if (camera.ClearFlags is CameraClearFlags.DepthOnly or CameraClearFlags.Nothing)
        {
            return;
        }

        var gradient = camera.ClearFlags == CameraClearFlags.Skybox ? GradientOf(camera, registry) : null;
        if (gradient == null)
        {
            Raylib.ClearBackground(camera.BackgroundColor.WithAlpha(1f).ToRaylib());
            return;
        }

        var keys = gradient.Gradient.ColorKeys;
        var fixedSteps = gradient.Gradient.Mode == GradientMode.Fixed;
        var from = 0f;
        for (var i = 0; i <= keys.Count; i++)
        {
            var to = i < keys.Count ? Math.Clamp(keys[i].Time, from, 1f) : 1f;
            if (to > from)
            {
                var bottom = gradient.Evaluate(fixedSteps ? (from + to) * 0.5f : from).WithAlpha(1f).ToRaylib();
                var top = gradient.Evaluate(fixedSteps ? (from + to) * 0.5f : to).WithAlpha(1f).ToRaylib();
                var y0 = (int)MathF.Floor(height * (1f - to));
                var y1 = (int)MathF.Ceiling(height * (1f - from));
                Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, top, bottom);
            }

            from = to;
        }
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
