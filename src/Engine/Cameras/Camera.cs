using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// A perspective camera looking along its transform's forward. Viewport coordinates run from (0, 0) at the
/// bottom left to (1, 1) at the top right; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const int EverythingMask = -1;

    private float m_fieldOfView = 60f;
    private float m_aspect = 16f / 9f;

    /// <summary>Vertical field of view in degrees, in (0, 180).</summary>
    public float FieldOfView
    {
        get => m_fieldOfView;
        set => m_fieldOfView = Mathf.Clamp(value, 0.01f, 179f);
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int CullingMask { get; set; } = EverythingMask;

    /// <summary>Cameras draw in ascending depth; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Width over height of what the camera draws into; the host sets it from the window.</summary>
    public float Aspect
    {
        get => m_aspect;
        set => m_aspect = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The aspect must be positive.");
    }

    public Vector3 Position => Transform.Position;

    public Vector3 Forward => Transform.Forward;

    /// <summary>Whether the camera draws objects of <paramref name="layer"/>.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var rotation = Transform.WorldRotation;
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(rotation));
        var halfHeight = HalfHeightAtUnitDistance();
        // Points on the camera plane have no projection; a tiny depth keeps the result finite.
        var depth = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0f ? -1e-6f : 1e-6f) : local.Z;
        var x = 0.5f + 0.5f * local.X / (depth * halfHeight * m_aspect);
        var y = 0.5f + 0.5f * local.Y / (depth * halfHeight);
        return new Vector3(x, y, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var halfHeight = HalfHeightAtUnitDistance();
        var depth = viewportPoint.Z;
        var local = new Vector3(
            (viewportPoint.X - 0.5f) * 2f * depth * halfHeight * m_aspect,
            (viewportPoint.Y - 0.5f) * 2f * depth * halfHeight,
            depth);
        return Transform.Position + Vector3.Transform(local, Transform.WorldRotation);
    }

    /// <summary>The ray from the near plane through a viewport point (x, y in [0, 1]).</summary>
    public CameraRay ViewportPointToRay(Vector2 viewportPoint)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewportPoint, NearClipPlane));
        var direction = Vector3.Normalize(onNear - Transform.Position);
        return new CameraRay(onNear, direction);
    }

    private float HalfHeightAtUnitDistance() => MathF.Tan(m_fieldOfView * 0.5f * Mathf.Deg2Rad);
}
