using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The camera the scene is drawn from: the enabled camera the rig drives (it has an enabled
/// <see cref="CameraBrain"/>), else the first enabled camera. The scene tree is searched only while no
/// driven camera has been found, or when the one found stops being drawable.
/// </summary>
public sealed class SceneCameraFinder
{
    private readonly List<Camera> m_found = new();
    private Camera? m_camera;

    public Camera? Find(World world)
    {
        if (m_camera != null && m_camera.IsActiveAndEnabled && IsDriven(m_camera))
        {
            return m_camera;
        }

        m_camera = null;
        var scenes = world.Scenes;
        for (var i = 0; i < scenes.Count && !FoundDriven; i++)
        {
            SearchScene(scenes[i]);
        }

        if (!FoundDriven)
        {
            SearchScene(world.KeepAliveScene);
        }

        return m_camera;
    }

    private bool FoundDriven => m_camera != null && IsDriven(m_camera);

    private void SearchScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var r = 0; r < roots.Count; r++)
        {
            m_found.Clear();
            roots[r].GetComponentsInChildren(false, m_found);
            for (var i = 0; i < m_found.Count; i++)
            {
                var camera = m_found[i];
                if (!camera.IsActiveAndEnabled)
                {
                    continue;
                }

                if (IsDriven(camera))
                {
                    m_camera = camera;
                    m_found.Clear();
                    return;
                }

                m_camera ??= camera;
            }
        }

        m_found.Clear();
    }

    private static bool IsDriven(Camera camera) => camera.GetComponent<CameraBrain>() is { IsActiveAndEnabled: true };
}
