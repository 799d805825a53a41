using R3;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The repair of a broken object the adult saw: it claims a free point of the object, stops and looks at it
/// for a moment, walks to its point, reports ready and, once every adult at the object is ready, repairs it
/// with the time left on its bar. Then it takes on the next object it knows of, or patrols again. It keeps
/// seeing and hearing with the base handlers on the way.
/// </summary>
public class BrokenMischeafDetectedAdultState : AbstractAdultState
{
    private readonly ReactiveProperty<float> m_normalWaitDuration = new(0f);
    private MischeafObject? m_mischeafObject;
    private float m_currentTimer;

    /// <summary>The time left of the repair, normalised: 1 when it starts, 0 when the object is repaired.</summary>
    public ReadOnlyReactiveProperty<float> NormalWaitValue => m_normalWaitDuration;

    /// <summary>The object being repaired, or null outside the state.</summary>
    public MischeafObject? MischeafObject => m_mischeafObject;

    public override AdultAlert Alert => AdultAlert.Warning;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        var target = adultInfo.CurrentBrokenMischeaf ?? throw new InvalidOperationException("The adult knows of no broken object to repair.");
        var point = target.FreeMischeafPoint ?? throw new InvalidOperationException(target.Name + " has no free point to repair at.");
        point.MasterAdultInfo = adultInfo;

        adultInfo.WatchTrigger.EventSeeObject += OnSeeObject;
        adultInfo.HearingTrigger.EventHearObject += OnHearObject;
        m_mischeafObject = target;
        adultInfo.SetAnimatorTrigger(AdultAnimatorTriggers.OnLook);
        adultInfo.Agent.IsStopped = true;
        RotateToPoint(target.Transform.Position);
        m_sequence!.AppendInterval(adultInfo.Config.StayDuration).OnComplete(MoveToPoint);
    }

    public override void DeInit()
    {
        var adult = Adult;
        adult.Agent.IsStopped = false;
        if (m_mischeafObject != null)
        {
            m_mischeafObject.RelieveMischeafPoint(adult);
            m_mischeafObject.EventMischiefToFixReady -= FixMischief;
            m_mischeafObject = null;
        }

        adult.WatchTrigger.EventSeeObject -= OnSeeObject;
        adult.HearingTrigger.EventHearObject -= OnHearObject;
        adult.AdultView.DeInit();
        base.DeInit();
    }

    /// <summary>
    /// What a suspicious wait goes back to: this repair from its start while its object is still broken with a
    /// point free; otherwise (repaired meanwhile, or every point taken) the adult drops it and goes on.
    /// </summary>
    internal AbstractAdultState ResumeAfterWait(IAdultInfo adult)
    {
        var current = adult.CurrentBrokenMischeaf;
        return current != null && CanRepair(current) ? this : NextRepairOrPatrol(adult);
    }

    /// <summary>The walk to the adult's point has arrived.</summary>
    protected virtual void OnMoveEnd()
    {
        RotateToPoint(Target.Transform.Position);
        ReportReady();
    }

    /// <summary>Tells the object this adult stands ready; the repair may start in this very call.</summary>
    protected void ReportReady()
    {
        var target = Target;
        target.EventMischiefToFixReady += FixMischief;
        target.AddReadyToFixAdult(Adult);
    }

    protected MischeafObject Target => m_mischeafObject ?? throw new InvalidOperationException(GetType().Name + " has no object to repair.");

    private static bool CanRepair(MischeafObject mischeaf) => mischeaf.State == MischeafState.Broken && mischeaf.FreeMischeafPoint != null;

    /// <summary>The next known object the adult can still repair, dropping those it cannot; the patrol when none is left.</summary>
    private static AbstractAdultState NextRepairOrPatrol(IAdultInfo adult)
    {
        for (var next = adult.CurrentBrokenMischeaf; next != null; next = adult.CurrentBrokenMischeaf)
        {
            if (CanRepair(next))
            {
                return new BrokenMischeafDetectedAdultState();
            }

            adult.RemoveBrokenMischief(next);
        }

        return new DefaultAdultState();
    }

    private void MoveToPoint()
    {
        var adult = Adult;
        adult.Agent.IsStopped = false;
        var point = Target.GetMischeafPoint(adult) ?? throw new InvalidOperationException("The adult lost its point at " + Target.Name + ".");
        MoveToPoint(point.Transform.Position, OnMoveEnd);
    }

    private void FixMischief(MischeafObject mischeaf)
    {
        mischeaf.EventMischiefToFixReady -= FixMischief;
        mischeaf.StartFixObject();
        var adult = Adult;
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnFix);
        adult.AdultView.HideAllMarks();
        m_currentTimer = mischeaf.AdultFixDuration;
        m_normalWaitDuration.Value = 1f;
        adult.AdultView.Init(m_normalWaitDuration, 0f);
        Timeline()
            .AppendInterval(mischeaf.AdultFixDuration)
            .OnUpdate(OnFixTimerUpdate)
            .OnComplete(OnFixEnd);
    }

    private void OnFixTimerUpdate()
    {
        m_currentTimer -= Adult.Transform.World.Time.DeltaTime;
        m_normalWaitDuration.Value = m_currentTimer / Target.AdultFixDuration;
    }

    private void OnFixEnd()
    {
        var adult = Adult;
        var target = Target;
        target.FinishFixObject();
        adult.RemoveBrokenMischief(target);
        adult.ChangeState(NextRepairOrPatrol(adult));
    }
}
