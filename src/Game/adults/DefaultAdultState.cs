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
    private readonly Action m_onStayTimerUpdate;
    private readonly Action m_onStayAtPointEnd;
    private readonly Action m_onTurnedToMischeaf;
    private readonly Action m_startLookAround;
    private readonly Func<Vector3> m_lookTarget;
    private Vector3 m_lookPoint;

    // The timeline and the look-around sweep of each waypoint's stay, built on entry and replayed at every visit.
    private Sequence[] m_stays = [];
    private Tween?[] m_lookArounds = [];
    private MischeafPoint? m_currentMischeafPoint;
    private float m_currentTimer;
    private List<AdultController.PointInfo> m_points = new();

    public DefaultAdultState()
    {
        m_onStayTimerUpdate = OnStayTimerUpdate;
        m_onStayAtPointEnd = OnStayAtPointEnd;
        m_onTurnedToMischeaf = OnTurnedToMischeaf;
        m_startLookAround = StartLookAround;
        m_lookTarget = () => m_lookPoint;
    }

    /// <summary>The time left of the current stay, normalised: 1 on arrival, 0 when the adult walks on.</summary>
    public ReadOnlyReactiveProperty<float> NormalWaitValue => m_normalWaitDuration;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.WatchTrigger.EventSeeObject += OnSeeObject;
        adultInfo.HearingTrigger.EventHearObject += OnHearObject;
        adultInfo.AdultView.Init(m_normalWaitDuration, 0f);
        m_points = adultInfo.Points ?? throw new InvalidOperationException("The adult has no waypoints to patrol.");
        BuildStays();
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

        // Killed with the state's other timelines.
        m_stays = [];
        m_lookArounds = [];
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
    private void StayAtMischeafPoint(Vector3 point)
    {
        if (m_sequence != null)
        {
            return;
        }

        var agent = Adult.Agent;
        m_lookPoint = new Vector3(point.X, Adult.Transform.Position.Y, point.Z);
        var mischeafPoint = m_currentMischeafPoint!;
        if (mischeafPoint.AdultAnimation != null)
        {
            ChangeAnimation(mischeafPoint.AdultAnimation, AdultAnimatorController.EmptyClipName);
        }

        Adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnMischeaf);
        agent.UpdateRotation = false;
        var waitDuration = CurrentPoint.WaitDuration;
        if (waitDuration < EndlessStayDuration)
        {
            m_currentTimer = waitDuration;
        }

        m_sequence = Replay(m_stays[Adult.CurrentPointIndex]);
    }

    private void BuildStays()
    {
        m_stays = new Sequence[m_points.Count];
        m_lookArounds = new Tween?[m_points.Count];
        for (var i = 0; i < m_points.Count; i++)
        {
            var point = m_points[i];
            var mischeafPoint = point.Point!.GameObject.GetComponent<MischeafPoint>();
            if (mischeafPoint != null)
            {
                m_stays[i] = BuildMischeafStay(point.WaitDuration < EndlessStayDuration && !mischeafPoint.FixedAtPoint, point.WaitDuration);
                continue;
            }

            m_stays[i] = BuildLookStay(point);
            if (point.RotationRangeOy.LengthSquared() >= NoRotationRangeSqr)
            {
                m_lookArounds[i] = Keep(Adult.Transform.DOLocalRotate(Yaw(point.RotationRangeOy.Y), point.RotationDuration)
                    .SetEase(point.RotationEase)
                    .SetLoops(-1, LoopType.Yoyo));
            }
        }
    }

    /// <summary>The turn to the point, then, for a stay that ends, the wait shown on the bar.</summary>
    private Sequence BuildMischeafStay(bool isTimed, float waitDuration)
    {
        var adult = Adult.Transform;
        var turn = adult.DOLookAt(m_lookTarget, Adult.Config.LookAtDuration).SetEase(Ease.Linear).OnComplete(m_onTurnedToMischeaf);
        var sequence = TweenManager.Of(adult.World).Sequence().Append(turn);
        if (isTimed)
        {
            sequence.AppendInterval(waitDuration).OnUpdate(m_onStayTimerUpdate).OnComplete(m_onStayAtPointEnd);
        }

        return Keep(sequence);
    }

    /// <summary>The stay is over: its timeline and sweep are kept, paused, for the next visit, and the adult walks on.</summary>
    private void OnStayAtPointEnd()
    {
        PauseTimelines();
        Adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnWalk);
        ChangePoint();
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
        StayAtMischeafPoint(m_currentMischeafPoint.UsePointRotation ? target.Position + target.Forward : target.Position);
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
        m_sequence = Replay(m_stays[Adult.CurrentPointIndex]);
    }

    /// <summary>The wait shown on the bar, with the first turn of the look-around at its start when the waypoint asks for one.</summary>
    private Sequence BuildLookStay(AdultController.PointInfo point)
    {
        var adult = Adult.Transform;
        var sequence = TweenManager.Of(adult.World).Sequence().AppendInterval(point.WaitDuration).OnUpdate(m_onStayTimerUpdate);
        if (point.RotationRangeOy.LengthSquared() >= NoRotationRangeSqr)
        {
            var firstTurn = adult.DOLocalRotate(Yaw(point.RotationRangeOy.X), point.StartRotationDuration).OnComplete(m_startLookAround);
            sequence.Insert(0f, firstTurn);
        }

        return Keep(sequence.OnComplete(m_onStayAtPointEnd));
    }

    /// <summary>The endless sweep between the two yaws; it runs beside the stay's timeline and stops with it.</summary>
    private void StartLookAround() => m_lookArounds[Adult.CurrentPointIndex]!.Replay();

    private void OnTurnedToMischeaf() => Adult.Agent.UpdateRotation = true;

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

    private static T Replay<T>(T tween) where T : Tween
    {
        tween.Replay();
        return tween;
    }

    /// <summary>
    /// A stay's tween made to last: kept when complete, idle until replayed, owned by the state, and aimed at the
    /// adult's object rather than its transform, so killing the transform's tweens or asking whether it is
    /// tweening does not see it.
    /// </summary>
    private T Keep<T>(T tween) where T : Tween
    {
        tween.SetAutoKill(false).SetOwner(this).SetTarget(Adult.Transform.GameObject).Pause();
        return tween;
    }

    private static Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
