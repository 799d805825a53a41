/*
 * Stands in for an adult where a test needs only its identity, its place in the world and a record
 * of its set-ups. It is a real component, so it can sit on a world object and be found there like
 * an adult. Every other member of the interface throws, so code that starts to rely on more of the
 * adult fails at that very member instead of working on with a made-up value.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>A stand-in adult: an identity with a place that records the set-ups it is given. The level and the repair protocol ask for nothing else.</summary>
internal sealed class AdultProbe : Behaviour, IAdultInfo
{
    /// <summary>
    /// Holds one entry per call, in call order, so a test can check both how often and with what
    /// the adult was set up.
    /// </summary>
    public List<(BabyPlayer Player, List<MischeafObject> Objects)> Setups { get; } = new();

    public NavMeshAgent Agent => throw new NotSupportedException();

    public AdultView AdultView => throw new NotSupportedException();

    public WatchTrigger WatchTrigger => throw new NotSupportedException();

    public HearingTrigger HearingTrigger => throw new NotSupportedException();

    public AudioSource AdultSurprised => throw new NotSupportedException();

    public AdultConfig Config => throw new NotSupportedException();

    public AdultController AdultController => throw new NotSupportedException();

    public RuntimeAnimatorController? RuntimeAnimatorController => throw new NotSupportedException();

    public List<AdultController.PointInfo>? Points => throw new NotSupportedException();

    /// <summary>
    /// Null would be a valid answer by its type and would read as "nothing broken", so this throws
    /// as well.
    /// </summary>
    public MischeafObject? CurrentBrokenMischeaf => throw new NotSupportedException();

    public AbstractAdultState? LastAdultState => throw new NotSupportedException();

    public int CurrentPointIndex
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public BabyPlayer Player => throw new NotSupportedException();

    public SignalBus SignalBus => throw new NotSupportedException();

    /// <summary>
    /// Keeps the caller's list itself, not a copy: changes made to that list later show up in the
    /// entry.
    /// </summary>
    public void Setup(BabyPlayer player, List<MischeafObject> mischeafObjects) => Setups.Add((player, mischeafObjects));

    public bool IsNearPoint(Vector3 point) => throw new NotSupportedException();

    public void ChangeState(AbstractAdultState? state) => throw new NotSupportedException();

    public void AddBrokenMischief(MischeafObject mischeafObject) => throw new NotSupportedException();

    public void RemoveBrokenMischief(MischeafObject mischeafObject) => throw new NotSupportedException();

    public bool HasBrokenMischief(MischeafObject mischeafObject) => throw new NotSupportedException();

    public void SetAnimatorTrigger(int triggerId) => throw new NotSupportedException();

    public void SetRuntimeAnimatorController(RuntimeAnimatorController controller) => throw new NotSupportedException();
}
