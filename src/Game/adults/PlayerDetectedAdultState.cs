using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The catch: the adult tells everyone the baby is caught, walks up to it with the exclamation mark, turns
/// to it and scolds, which loses the level. It listens to nothing and never ends by itself.
/// </summary>
public sealed class PlayerDetectedAdultState : AbstractAdultState
{
    public override AdultAlert Alert => AdultAlert.Detect;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        adultInfo.SignalBus.Fire(0, GameSignals.PlayerDetectedAdultState);
        adultInfo.Haptics?.MediumImpact();
        adultInfo.Player.OnDetected();
        adultInfo.AdultView.EnableExclamation();
        MoveToPoint(BabyApproach.Target(adultInfo), OnReachBaby);
    }

    private void OnReachBaby()
    {
        var adult = Adult;
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnShock);
        adult.Agent.UpdateRotation = false;
        adult.Agent.UpdatePosition = false;
        RotateToPoint(adult.Player.Transform.Position, Scold);
    }

    private void Scold()
    {
        var adult = Adult;
        adult.AdultView.GameObject.SetActive(false);
        adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnDetected);
        adult.SignalBus.Fire(0, GameSignals.AdultScolding);
    }
}
