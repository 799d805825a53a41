using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// A shot that keeps an offset from its follow target and turns to its look-at target, with optional damping.
/// The rig moves the camera's own transform, so its position is where the shot is.
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    // Damping times are the time to cover 99% of the distance: residual 0.01 = e^-4.605.
    private const float NegligibleResidualLog = 4.60517f;

    private float m_fieldOfView = 60f;
    private CameraState m_state;
    private bool m_stateValid;
    private Vector3? m_framedAim;

    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public FollowOffsetSpace FollowOffsetSpace { get; set; } = FollowOffsetSpace.World;

    /// <summary>Seconds to catch up with a moving follow target; 0 follows rigidly.</summary>
    public float FollowDamping { get; set; }

    /// <summary>Added to the look-at target's position (aim above the feet).</summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>
    /// The floor the shot keeps to, or null to follow freely. With one, the shot follows its follow target through
    /// <see cref="FloorFraming"/> for the rig's screen: it may come nearer along its offsets and slides to see only
    /// this floor, and it aims at the framed point (plus the look-at offset) instead of the look-at target.
    /// </summary>
    public FloorArea? FramedFloor { get; set; }

    /// <summary>Seconds to turn onto a moving look-at target; 0 turns at once.</summary>
    public float LookAtDamping { get; set; }

    public float FieldOfView
    {
        get => m_fieldOfView;
        set => m_fieldOfView = Mathf.Clamp(value, 0.01f, 179f);
    }

    public override CameraState State => m_stateValid ? m_state : new CameraState(Transform.Position, Transform.WorldRotation, m_fieldOfView);

    /// <summary>Where the camera aims, when it has a look-at target.</summary>
    internal override Vector3? AimPoint => m_framedAim ?? (LookAtTarget is { } target ? target.Position + LookAtOffset : null);

    protected override void OnEnable()
    {
        m_stateValid = false;
        base.OnEnable();
    }

    internal override void UpdateState(float deltaTime, CameraRig rig)
    {
        var position = Transform.Position;
        var follow = FollowTarget;
        m_framedAim = null;
        if (follow != null)
        {
            var offset = FollowOffsetSpace == FollowOffsetSpace.World ? FollowOffset : Vector3.Transform(FollowOffset, follow.WorldRotation);
            var followed = follow.Position;
            if (FramedFloor is { } floor)
            {
                var (scale, framed) = FloorFraming.Frame(floor, followed, offset, LookAtOffset, m_fieldOfView, rig.Aspect);
                offset *= scale;
                followed = framed;
                m_framedAim = framed + LookAtOffset * scale;
            }

            var desired = followed + offset;
            position = m_stateValid && FollowDamping > 0f ? Vector3.Lerp(position, desired, CatchUp(FollowDamping, deltaTime)) : desired;
        }

        var rotation = Transform.WorldRotation;
        if (AimPoint is { } aim && (aim - position).LengthSquared() > 1e-10f)
        {
            var desired = Rotation.LookRotation(aim - position);
            rotation = m_stateValid && LookAtDamping > 0f ? Quaternion.Slerp(rotation, desired, CatchUp(LookAtDamping, deltaTime)) : desired;
        }

        Transform.SetPositionAndRotation(position, rotation);
        m_state = new CameraState(position, rotation, m_fieldOfView);
        m_stateValid = true;
    }

    private static float CatchUp(float damping, float deltaTime) => 1f - MathF.Exp(-NegligibleResidualLog * deltaTime / damping);
}
