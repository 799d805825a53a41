using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>What the adult states see of the adult they drive; the level uses only its set-up.</summary>
public interface IAdultInfo
{
    Transform Transform { get; }

    NavMeshAgent Agent { get; }

    /// <summary>The marks and progress bar above the adult.</summary>
    AdultView AdultView { get; }

    WatchTrigger WatchTrigger { get; }

    HearingTrigger HearingTrigger { get; }

    /// <summary>The surprised exclamation, played when the adult notices or catches the baby.</summary>
    AudioSource AdultSurprised { get; }

    AdultConfig Config { get; }

    AdultController AdultController { get; }

    RuntimeAnimatorController? RuntimeAnimatorController { get; }

    List<AdultController.PointInfo>? Points { get; }

    /// <summary>The broken object noticed last that the adult still means to repair, or null.</summary>
    MischeafObject? CurrentBrokenMischeaf { get; }

    /// <summary>The state that ran before the current one.</summary>
    AbstractAdultState? LastAdultState { get; }

    int CurrentPointIndex { get; set; }

    BabyPlayer Player { get; }

    SignalBus SignalBus { get; }

    /// <summary>The device's vibration, or null where there is none.</summary>
    IHaptics? Haptics => null;

    /// <summary>Called by the level once it has started the baby: the baby and the level's objects to watch.</summary>
    void Setup(BabyPlayer player, List<MischeafObject> mischeafObjects);

    /// <summary>Whether the adult stands at <paramref name="point"/>, measured on the ground plane.</summary>
    bool IsNearPoint(Vector3 point);

    void ChangeState(AbstractAdultState? state);

    /// <summary>Remembers a broken object to repair; one already known is not added again.</summary>
    void AddBrokenMischief(MischeafObject mischeafObject);

    void RemoveBrokenMischief(MischeafObject mischeafObject);

    bool HasBrokenMischief(MischeafObject mischeafObject);

    void SetAnimatorTrigger(int triggerId);

    void SetRuntimeAnimatorController(RuntimeAnimatorController controller);
}
