using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Makes its object a physics body. A dynamic body falls, takes forces and torques and is stopped by solid
/// colliders that do not belong to another dynamic body; a kinematic body moves only when code moves it
/// and stops dynamic bodies like a static solid. Colliders on the object and below it belong to the body.
/// Forces and torques added between steps act in the next physics step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float m_mass = 1f;
    private Vector3 m_acceleration;
    private Vector3 m_velocityChange;
    private Vector3 m_torque;
    private Vector3 m_angularImpulse;
    private Vector3 m_angularAcceleration;
    private Vector3 m_angularVelocityChange;
    private Vector3? m_movePosition;
    private Quaternion? m_moveRotation;
    private PhysicsWorld? m_physics;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public float Mass
    {
        get => m_mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number.");
            }

            m_mass = value;
        }
    }

    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Cap on the spin rate in radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.WorldRotation;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>
    /// The solid colliders of this body, gathered at the start of each physics step; room for the usual one
    /// from the start, so that a body's first step allocates nothing.
    /// </summary>
    internal List<Collider> SolidColliders { get; } = new(1);

    internal Vector3 PendingAcceleration => m_acceleration;

    internal Vector3 PendingVelocityChange => m_velocityChange;

    internal Vector3 PendingTorque => m_torque;

    internal Vector3 PendingAngularImpulse => m_angularImpulse;

    internal Vector3 PendingAngularAcceleration => m_angularAcceleration;

    internal Vector3 PendingAngularVelocityChange => m_angularVelocityChange;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                m_acceleration += force / m_mass;
                break;
            case ForceMode.Acceleration:
                m_acceleration += force;
                break;
            case ForceMode.Impulse:
                m_velocityChange += force / m_mass;
                break;
            case ForceMode.VelocityChange:
                m_velocityChange += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Adds a world-space torque; how much it turns the body depends on the body's shape and mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                m_torque += torque;
                break;
            case ForceMode.Impulse:
                m_angularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                m_angularAcceleration += torque;
                break;
            case ForceMode.VelocityChange:
                m_angularVelocityChange += torque;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Moves the body to a world position at the next physics step.</summary>
    public void MovePosition(Vector3 position) => m_movePosition = position;

    /// <summary>Turns the body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => m_moveRotation = Quaternion.Normalize(rotation);

    /// <summary>The live body a collider on <paramref name="transform"/> belongs to: the nearest enabled one on it or above it.</summary>
    internal static Rigidbody? Find(Transform transform)
    {
        for (var current = transform; current != null; current = current.Parent)
        {
            var body = current.GameObject.GetComponent<Rigidbody>();
            if (body != null && body.IsActiveAndEnabled)
            {
                return body;
            }
        }

        return null;
    }

    internal void ApplyPendingMoves()
    {
        if (m_movePosition is { } position)
        {
            Transform.Position = position;
            m_movePosition = null;
        }

        if (m_moveRotation is { } rotation)
        {
            Transform.WorldRotation = rotation;
            m_moveRotation = null;
        }
    }

    internal void ClearPendingForces()
    {
        m_acceleration = Vector3.Zero;
        m_velocityChange = Vector3.Zero;
        m_torque = Vector3.Zero;
        m_angularImpulse = Vector3.Zero;
        m_angularAcceleration = Vector3.Zero;
        m_angularVelocityChange = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        m_physics ??= PhysicsWorld.Of(World);
        m_physics.Register(this);
    }

    protected override void OnDisable() => m_physics?.Unregister(this);
}
