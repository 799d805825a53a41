using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;

namespace TinyHavoc.Game.Adults;

/// <summary>What the adult states see of the adult they drive; the level uses only its set-up.</summary>
public interface IAdultInfo
{
    Transform Transform { get; }

    NavMeshAgent Agent { get; }

    /// <summary>The surprised exclamation, played when the adult notices or catches the baby.</summary>
    AudioSource AdultSurprised { get; }

    AdultConfig Config { get; }

    AdultController AdultController { get; }

    RuntimeAnimatorController? RuntimeAnimatorController { get; }

    List<AdultController.PointInfo>? Points { get; }

    /// <summary>The state that ran before the current one.</summary>
    AbstractAdultState? LastAdultState { get; }

    int CurrentPointIndex { get; set; }

    SignalBus SignalBus { get; }

    /// <summary>Whether the adult stands at <paramref name="point"/>, measured on the ground plane.</summary>
    bool IsNearPoint(Vector3 point);

    void ChangeState(AbstractAdultState? state);

    void SetAnimatorTrigger(int triggerId);

    void SetRuntimeAnimatorController(RuntimeAnimatorController controller);
}
