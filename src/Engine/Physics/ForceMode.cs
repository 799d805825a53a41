namespace TinyHavoc.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force applied over the next physics step; mass matters.</summary>
    Force = 0,

    /// <summary>An instant change of momentum; mass matters.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity; mass is ignored.</summary>
    VelocityChange = 2,

    /// <summary>An acceleration applied over the next physics step; mass is ignored.</summary>
    Acceleration = 3,
}
