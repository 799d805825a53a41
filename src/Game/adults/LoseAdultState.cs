using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The shocked end once all mischief is done: every adult walks up to the baby and stares at it. Each arrival
/// is announced, and the adults still on their way move their goal to a spot turned from the one that
/// arrived about the baby, so that they stand around it instead of crowding onto one point.
/// </summary>
public sealed class LoseAdultState : AbstractAdultState
{
    /// <summary>Yaw between an arrived adult and the next spot about the baby; negative turns counter-clockwise seen from above.</summary>
    public const float SpreadYaw = -25f;

    private static readonly Quaternion s_spreadTurn = Rotation.Euler(0f, SpreadYaw, 0f);

    /// <summary>Where this adult walks.</summary>
    public Vector3 TargetPoint { get; private set; }

    /// <summary>The offset from the baby of the adult that arrived last.</summary>
    public Vector3 AdultNormal { get; private set; }

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        Subscriptions.Add(adultInfo.SignalBus.Subscribe(OnAdultShockStart, GameSignals.AdultShockStart));
        adultInfo.AdultView.HideAllMarks();
        TargetPoint = BabyApproach.Target(adultInfo);
        MoveToPoint(TargetPoint, OnReachBaby);
    }

    private void OnReachBaby()
    {
        var adult = Adult;
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnShock);
        adult.Agent.UpdateRotation = false;
        adult.Agent.UpdatePosition = false;
        RotateToPoint(adult.Player.Transform.Position, OnFaceBaby);
    }

    private void OnFaceBaby()
    {
        var adult = Adult;
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnShock);
        adult.SignalBus.Fire(adult, GameSignals.AdultShockStart);
    }

    private void OnAdultShockStart(IAdultInfo other)
    {
        var adult = m_adultInfo;
        if (adult == null || other.Transform.IsDestroyed || adult.Transform.IsDestroyed || ReferenceEquals(other.Transform, adult.Transform)
            || !m_isMoveToForcePoint || m_sequence != null)
        {
            return;
        }

        var baby = adult.Player.Transform.Position;
        AdultNormal = other.Transform.Position - baby;
        TargetPoint = baby + Vector3.Transform(AdultNormal, s_spreadTurn);
        ForceChangePoint(TargetPoint);
    }
}
