using System.Numerics;
using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The patrol: walks the adult's waypoint loop, stands at each for its wait, looking around between two
/// yaws if the waypoint asks for it or playing the clip of the mischief point that stands there, and shows
/// the stay running out on the adult's bar. It sees and hears with the base handlers.
/// </summary>
public sealed class DefaultAdultState : AbstractAdultState
{
    /// <summary>A stay this long or longer at a mischief point never ends.</summary>
    public const float EndlessStayDuration = 100f;

    /// <summary>Two yaws closer than this (squared) count as no looking around.</summary>
    private const float NoRotationRangeSqr = 1e-10f;

    private readonly ReactiveProperty<float> m_normalWaitDuration = new(0f);
    private MischeafPoint? m_currentMischeafPoint;
    private float m_currentTimer;
    private Tween? m_loopedRotationTween;
    private List<AdultController.PointInfo> m_points = new();

    /// <summary>The time left of the current stay, normalised: 1 on arrival, 0 when the adult walks on.</summary>
    public ReadOnlyReactiveProperty<float> NormalWaitValue => m_normalWaitDuration;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.WatchTrigger.EventSeeObject += OnSeeObject;
        adultInfo.HearingTrigger.EventHearObject += OnHearObject;
        adultInfo.AdultView.Init(m_normalWaitDuration, 0f);
        m_points = adultInfo.Points ?? throw new InvalidOperationException("The adult has no waypoints to patrol.");
        adultInfo.SetAnimatorTrigger(AdultAnimatorTriggers.OnWalk);
        MoveToPoint(CurrentPoint.Point!);
    }

    public override void DeInit()
    {
        var adult = Adult;
        adult.AdultView.DeInit();
        adult.WatchTrigger.EventSeeObject -= OnSeeObject;
        adult.HearingTrigger.EventHearObject -= OnHearObject;
        adult.Agent.UpdateRotation = true;
        base.DeInit();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (!m_isMoveToForcePoint)
        {
            MoveOnPath();
        }
    }

    /// <summary>A stay at a mischief point: turn to it, play its clip, and stay the waypoint's wait (or for good).</summary>
    protected override void RotateToPoint(Vector3 point, Action? onComplete = null)
    {
        if (m_sequence != null)
        {
            return;
        }

        var agent = Adult.Agent;
        base.RotateToPoint(point, () =>
        {
            onComplete?.Invoke();
            agent.UpdateRotation = true;
        });
        var mischeafPoint = m_currentMischeafPoint!;
        if (mischeafPoint.AdultAnimation != null)
        {
            ChangeAnimation(mischeafPoint.AdultAnimation, AdultAnimatorController.EmptyClipName);
        }

        Adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnMischeaf);
        agent.UpdateRotation = false;
        var waitDuration = CurrentPoint.WaitDuration;
        if (waitDuration >= EndlessStayDuration)
        {
            return;
        }

        m_currentTimer = waitDuration;
        if (mischeafPoint.FixedAtPoint)
        {
            return;
        }

        m_sequence!.AppendInterval(waitDuration).OnUpdate(OnStayTimerUpdate).OnComplete(OnStayAtPointEnd);
    }

    protected override void OnStayAtPointEnd()
    {
        base.OnStayAtPointEnd();
        ChangePoint();
    }

    protected override void TryDisableSequence()
    {
        base.TryDisableSequence();
        m_loopedRotationTween?.Kill();
        m_loopedRotationTween = null;
    }

    private AdultController.PointInfo CurrentPoint => m_points[Adult.CurrentPointIndex];

    /// <summary>The patrol's own walk; a mischief point standing at the waypoint shows its icon on the way.</summary>
    private void MoveToPoint(Transform point)
    {
        var mischeafPoint = point.GameObject.GetComponent<MischeafPoint>();
        if (mischeafPoint != null)
        {
            m_currentMischeafPoint = mischeafPoint;
            if (mischeafPoint.MischeafSprite != null)
            {
                Adult.AdultView.EnableIcon(mischeafPoint.MischeafSprite);
            }
        }

        Adult.Agent.SetDestination(point.Position);
    }

    private void MoveOnPath()
    {
        if (!Adult.IsNearPoint(CurrentPoint.Point!.Position))
        {
            return;
        }

        if (m_currentMischeafPoint == null)
        {
            PlayRotationAnim();
            return;
        }

        var target = m_currentMischeafPoint.MischeafTransform;
        RotateToPoint(m_currentMischeafPoint.UsePointRotation ? target.Position + target.Forward : target.Position);
    }

    /// <summary>A stay at an ordinary waypoint; ignored while one runs, so one arrival makes one stay.</summary>
    private void PlayRotationAnim()
    {
        if (m_sequence != null)
        {
            return;
        }

        var point = CurrentPoint;
        Adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnLook);
        m_currentTimer = point.WaitDuration;
        var sequence = TweenManager.Of(Adult.Transform.World).Sequence().AppendInterval(point.WaitDuration).OnUpdate(OnStayTimerUpdate);
        if (point.RotationRangeOy.LengthSquared() >= NoRotationRangeSqr)
        {
            var firstTurn = Adult.Transform.DOLocalRotate(Yaw(point.RotationRangeOy.X), point.StartRotationDuration).OnComplete(StartLookAround);
            sequence.Insert(0f, firstTurn);
        }

        m_sequence = sequence.OnComplete(OnStayAtPointEnd);
    }

    /// <summary>The endless sweep between the two yaws; it runs beside the stay's timeline and dies with it.</summary>
    private void StartLookAround()
    {
        var point = CurrentPoint;
        m_loopedRotationTween = Adult.Transform.DOLocalRotate(Yaw(point.RotationRangeOy.Y), point.RotationDuration)
            .SetEase(point.RotationEase)
            .SetLoops(-1, LoopType.Yoyo);
    }

    private void OnStayTimerUpdate()
    {
        m_currentTimer -= Adult.Transform.World.Time.DeltaTime;
        m_normalWaitDuration.Value = m_currentTimer / CurrentPoint.WaitDuration;
    }

    private void ChangePoint()
    {
        m_currentMischeafPoint = null;
        var next = Adult.CurrentPointIndex + 1;
        Adult.CurrentPointIndex = next >= m_points.Count ? 0 : next;
        MoveToPoint(CurrentPoint.Point!);
    }

    private static Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
