using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The repair of an object the adult heard break: alarmed, it walks there with the exclamation mark and the
/// red cone, shows its distress on arrival for the object's distress time, and only then stands ready. The
/// devil baby in sight meanwhile is caught at once, with no suspicious wait.
/// </summary>
public sealed class BrokenMischeafHearDetectedAdultState : BrokenMischeafDetectedAdultState
{
    public override AdultAlert Alert => AdultAlert.Detect;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.AdultView.EnableExclamation();
    }

    protected override void StartSuspiciousWait() => StartCatching();

    protected override void OnMoveEnd()
    {
        var adult = Adult;
        RotateToPoint(Target.Transform.Position);
        adult.AdultView.HideAllMarks();
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnDistress);
        Timeline()
            .AppendInterval(Target.AdultDistressDuration)
            .OnComplete(ReportReady);
    }
}
