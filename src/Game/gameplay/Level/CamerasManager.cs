using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>
/// The scene's cameras: the rendering camera, and the follow camera that the rig shows. Switching raises the
/// new follow camera's priority by one and lowers the old one's by one, so the rig picks the new one.
/// The rendering camera carries the shake the level plays on a catch ("OnAdultScolding").
/// </summary>
public sealed class CamerasManager : Behaviour
{
    /// <summary>Metres of the catch's shake at its strongest.</summary>
    public const float CatchShakeAmplitude = 0.12f;

    /// <summary>Seconds the catch's shake lasts.</summary>
    public const float CatchShakeDuration = 0.3f;

    private Camera m_gameCamrera = null!;
    private VirtualCamera? m_currentVirtualCamera;
    private CameraShake? m_shake;

    /// <summary>The game's rendering camera; set by the scene's builder. It is given the shake the catch plays.</summary>
    public Camera GameCamera
    {
        get => m_gameCamrera;
        set
        {
            m_gameCamrera = value;
            m_shake = value == null ? null : value.GetComponent<CameraShake>() ?? AddShake(value.GameObject);
        }
    }

    /// <summary>The rendering camera's shake, once there is a camera.</summary>
    public CameraShake? Shake => m_shake;

    /// <summary>Set by the scene's builder; no operation reads it.</summary>
    public ColorGradient? TestGradient { get; set; }

    /// <summary>Set by the scene's builder; no operation reads it.</summary>
    public Material? SkyboxMaterial { get; set; }

    /// <summary>Set by the scene's builder; no operation reads it.</summary>
    public Material? SkyboxCopyMaterial { get; set; }

    /// <summary>The follow camera that holds the raised priority, or null before the first switch.</summary>
    public VirtualCamera? CurrentVirtualCamera => m_currentVirtualCamera;

    public void ChangeVirtualCamera(VirtualCamera camera, Transform target)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (m_currentVirtualCamera != null)
        {
            m_currentVirtualCamera.Priority -= 1;
        }

        camera.Follow = target;
        camera.LookAt = target;
        m_currentVirtualCamera = camera;
        camera.Priority += 1;
    }

    /// <summary>The sky keeps its own colours; a level's gradient is accepted and not applied.</summary>
    public void SetGradientColor()
    {
    }

    /// <inheritdoc cref="SetGradientColor()"/>
    public void SetGradientColor(ColorGradient gradient)
    {
    }

    private static CameraShake AddShake(GameObject camera)
    {
        var shake = camera.AddComponent<CameraShake>();
        shake.Amplitude = CatchShakeAmplitude;
        shake.Duration = CatchShakeDuration;
        return shake;
    }
}
