using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// Sits beside a <see cref="Camera"/> and moves it to the rig's live virtual camera: a cut the first time,
/// then a blend of <see cref="DefaultBlend"/> seconds (ease in-out) at every change, a cut when that is 0.
/// A <see cref="CameraShake"/> beside it adds its offset to where the camera is put.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraBlend m_blend;
    private Camera? m_camera;
    private CameraShake? m_shake;

    public float DefaultBlend { get; set; } = 1f;

    public VirtualCameraBase? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => m_blend.IsActive;

    /// <summary>The camera beside the brain, or null when there is none.</summary>
    public Camera? Camera => m_camera ??= GetComponent<Camera>();

    protected override void OnEnable()
    {
        ActiveVirtualCamera = null;
        m_blend.Cancel();
        CameraRig.Of(World).Add(this);
    }

    protected override void OnDisable() => CameraRig.Of(World).Remove(this);

    internal void Attach(CameraShake shake) => m_shake = shake;

    internal void Detach(CameraShake shake)
    {
        if (m_shake == shake)
        {
            m_shake = null;
        }
    }

    internal void Advance(VirtualCameraBase? live, float deltaTime)
    {
        if (live == null)
        {
            return;
        }

        if (live != ActiveVirtualCamera)
        {
            if (ActiveVirtualCamera == null || DefaultBlend <= 0f)
            {
                m_blend.Cancel();
            }
            else
            {
                m_blend.Start(new CameraState(Transform.Position, Transform.WorldRotation, Camera?.FieldOfView ?? live.State.FieldOfView), DefaultBlend);
            }

            ActiveVirtualCamera = live;
        }

        var camera = Camera;
        var state = m_blend.Evaluate(live.State, deltaTime);
        var shake = m_shake?.Offset(state.Rotation) ?? Vector3.Zero;
        Transform.SetPositionAndRotation(state.Position + shake, state.Rotation);
        if (camera != null)
        {
            camera.FieldOfView = state.FieldOfView;
        }
    }
}
