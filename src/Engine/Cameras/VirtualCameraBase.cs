using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// A candidate shot for the real camera. While enabled, a top-level one competes in the world's
/// <see cref="CameraRig"/> by <see cref="Priority"/>; one under a <see cref="ClearShot"/> competes inside that group.
/// </summary>
public abstract class VirtualCameraBase : Behaviour
{
    private ClearShot? m_group;
    private bool m_registered;

    public int Priority { get; set; } = 10;

    /// <summary>The target whose position the camera keeps its offset from; a group's children inherit the group's.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The target the camera turns to; a group's children inherit the group's.</summary>
    public Transform? LookAt { get; set; }

    public Transform? FollowTarget => Follow ?? m_group?.FollowTarget;

    public Transform? LookAtTarget => LookAt ?? m_group?.LookAtTarget;

    /// <summary>The shot as of the last rig update.</summary>
    public abstract CameraState State { get; }

    /// <summary>The group this camera competes in, or null for a top-level camera.</summary>
    public ClearShot? Group => m_group;

    /// <summary>Increases each time a camera is enabled; among equal priorities the latest wins.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>The point the shot aims at, when it has a look-at target.</summary>
    internal virtual Vector3? AimPoint => LookAtTarget?.Position;

    internal abstract void UpdateState(float deltaTime, CameraRig rig);

    protected override void OnEnable()
    {
        var rig = CameraRig.Of(World);
        ActivationStamp = rig.NextActivationStamp();
        m_group = Transform.Parent?.GameObject.GetComponentInParent<ClearShot>();
        if (m_group != null)
        {
            m_group.AddChild(this);
        }
        else
        {
            rig.Add(this);
        }

        m_registered = true;
    }

    protected override void OnDisable()
    {
        if (!m_registered)
        {
            return;
        }

        if (m_group != null)
        {
            m_group.RemoveChild(this);
        }
        else
        {
            CameraRig.Of(World).Remove(this);
        }

        m_registered = false;
        m_group = null;
    }
}
