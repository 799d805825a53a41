using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The patrol: walks the adult's waypoint loop, stands at each for its wait, looking around between two
/// yaws if the waypoint asks for it, and shows the stay running out as a 1-to-0 value.
/// </summary>
public sealed class DefaultAdultState : AbstractAdultState
{
    /// <summary>Two yaws closer than this (squared) count as no looking around.</summary>
    private const float NoRotationRangeSqr = 1e-10f;

    private readonly ReactiveProperty<float> m_normalWaitDuration = new(0f);
    private float m_currentTimer;
    private Tween? m_loopedRotationTween;
    private List<AdultController.PointInfo> m_points = new();

    /// <summary>The time left of the current stay, normalised: 1 on arrival, 0 when the adult walks on.</summary>
    public ReadOnlyReactiveProperty<float> NormalWaitValue => m_normalWaitDuration;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        m_points = adultInfo.Points ?? throw new InvalidOperationException("The adult has no waypoints to patrol.");
        adultInfo.SetAnimatorTrigger(AdultAnimatorTriggers.OnWalk);
        MoveToPoint(CurrentPoint.Point!);
    }

    public override void DeInit()
    {
        Adult.Agent.UpdateRotation = true;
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

    private void MoveToPoint(Transform point) => Adult.Agent.SetDestination(point.Position);

    private void MoveOnPath()
    {
        if (!Adult.IsNearPoint(CurrentPoint.Point!.Position))
        {
            return;
        }

        PlayRotationAnim();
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
        var next = Adult.CurrentPointIndex + 1;
        Adult.CurrentPointIndex = next >= m_points.Count ? 0 : next;
        MoveToPoint(CurrentPoint.Point!);
    }

    private static System.Numerics.Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
