using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>A small piece an object throws while being broken; it shrinks away when the breaking stops short.</summary>
public sealed class ThrowByMischeaf : Behaviour
{
    private Rigidbody m_rigidbody = null!;
    private float m_disableDuration = 0.75f;
    private Tween? m_shrink;

    public Rigidbody Rigidbody
    {
        get => m_rigidbody;
        set => m_rigidbody = value;
    }

    /// <summary>Seconds the piece takes to shrink away.</summary>
    public float DisableDuration
    {
        get => m_disableDuration;
        set => m_disableDuration = value;
    }

    public void Launch(Vector3 force, Vector3 torque)
    {
        m_rigidbody.AddForce(force);
        m_rigidbody.AddTorque(torque);
    }

    /// <summary>Stops the piece where it is, shrinks it to nothing and destroys it.</summary>
    public void Disable()
    {
        m_rigidbody.IsKinematic = true;
        PrepareDisable();
        m_shrink!.Replay();
    }

    /// <summary>Makes the shrinking ahead, idle, so that <see cref="Disable"/> itself makes nothing.</summary>
    public void PrepareDisable()
    {
        if (m_shrink is not { IsActive: true })
        {
            m_shrink = Transform.DOScale(0f, m_disableDuration).OnComplete(GameObject.Destroy);
            m_shrink.Pause();
        }
    }
}
