using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The repair of an object the adult heard break: alarmed, it walks there with the exclamation mark and the
/// red cone, shows its distress on arrival for the object's distress time, and only then stands ready. The
/// devil baby in sight meanwhile is caught at once, with no suspicious wait.
/// </summary>
public sealed class BrokenMischeafHearDetectedAdultState : BrokenMischeafDetectedAdultState
{
    private Sequence? m_distressSequence;

    public override AdultAlert Alert => AdultAlert.Detect;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.AdultView.EnableExclamation();
    }

    public override void DeInit()
    {
        base.DeInit();
        m_distressSequence?.Kill();
        m_distressSequence = null;
    }

    protected override void StartSuspiciousWait() => StartCatching();

    protected override void OnMoveEnd()
    {
        var adult = Adult;
        RotateToPoint(Target.Transform.Position);
        adult.AdultView.HideAllMarks();
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnDistress);
        m_distressSequence = TweenManager.Of(adult.Transform.World).Sequence()
            .AppendInterval(Target.AdultDistressDuration)
            .OnComplete(ReportReady);
    }
}
