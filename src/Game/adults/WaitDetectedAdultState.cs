using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The suspicious wait after a glimpse of the devil baby: the adult stands with a question mark. The devil
/// baby kept in sight for the watch time is caught; the baby lost from sight or calmed down lets the adult
/// calm down too, and after the calm-down time it goes back to what it did before. It still hears.
/// </summary>
public sealed class WaitDetectedAdultState : AbstractAdultState
{
    private bool m_isPlayerWasDetected;

    /// <summary>The devil baby is being watched and the catch countdown runs.</summary>
    public bool IsPlayerWasDetected => m_isPlayerWasDetected;

    public override AdultAlert Alert => AdultAlert.Warning;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.Haptics?.MediumImpact();
        adultInfo.WatchTrigger.EventSeeObject += OnSeeObject;
        adultInfo.HearingTrigger.EventHearObject += OnHearObject;
        adultInfo.AdultView.EnableQuestion();
        adultInfo.Agent.IsStopped = true;
        adultInfo.SetAnimatorTrigger(AdultAnimatorTriggers.OnDetectedWait);
    }

    public override void DeInit()
    {
        var adult = Adult;
        adult.WatchTrigger.EventSeeObject -= OnSeeObject;
        adult.HearingTrigger.EventHearObject -= OnHearObject;
        adult.Agent.IsStopped = false;

        // Whatever comes next (a heard object, the catch) walks and must be able to turn.
        adult.AdultController.ResumeNavMeshRotation();
        adult.AdultView.HideAllMarks();
        m_isPlayerWasDetected = false;
        base.DeInit();
    }

    protected override void OnSeeObject(bool isSee, ISeeable? seen)
    {
        if (seen is not BabyPlayer baby)
        {
            return;
        }

        var isDevil = baby.CurrentState == PlayerStateType.Devil;
        if (!isSee || (m_isPlayerWasDetected && !isDevil))
        {
            CalmDown();
        }
        else if (!m_isPlayerWasDetected && isDevil)
        {
            m_isPlayerWasDetected = true;
            StartSequenceInterval(Adult.Config.OnWatchDetectDuration, CheckCatch);
        }
    }

    /// <summary>A new countdown replaces the one pending.</summary>
    private void StartSequenceInterval(float duration, Action onComplete)
    {
        KillTimelines();
        m_sequence = Timeline().AppendInterval(duration).OnComplete(onComplete);
    }

    private void CheckCatch()
    {
        var adult = Adult;
        var baby = adult.Player;
        if (baby.CurrentState != PlayerStateType.Devil || !adult.WatchTrigger.IsSeeObject(baby))
        {
            return;
        }

        adult.HearingTrigger.IsWatchAllowed = false;
        adult.ChangeState(new PlayerDetectedAdultState());
    }

    private void CalmDown()
    {
        m_isPlayerWasDetected = false;
        Adult.AdultController.ResumeNavMeshRotation();
        StartSequenceInterval(Adult.Config.DisableSuspicionDuration, GoBack);
    }

    private void GoBack()
    {
        var adult = Adult;
        var previous = adult.LastAdultState;
        adult.ChangeState(previous is BrokenMischeafDetectedAdultState repair ? repair.ResumeAfterWait(adult) : previous ?? new DefaultAdultState());
    }
}
