using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// Base of the adult's behaviour states: plain objects, entered and left repeatably (a suspicious wait goes back
/// to the state before it). Who calls what, and when:
/// <list type="bullet">
/// <item><see cref="Adult.ChangeState"/> calls <see cref="Init"/> on entry, right after the previous state's
/// <see cref="DeInit"/>, and <see cref="DeInit"/> when the adult moves on or is destroyed.</item>
/// <item>The adult's Update calls <see cref="Tick"/> every frame, before its vision looks.</item>
/// <item>The vision and hearing call <see cref="OnSeeObject"/> and <see cref="OnHearObject"/> through the events a
/// state subscribes in its Init and drops in its DeInit.</item>
/// <item>The tween phase runs the callbacks of the state's timelines (turns, waits, repairs).</item>
/// </list>
/// Every timeline a state starts is tagged with it, and every signal handle goes in its
/// <see cref="Subscriptions"/>; leaving kills the one and releases the other, so no callback or handler of a left
/// state ever runs. The base also owns the forced walk to a point and the sensor handlers that start every reaction.
/// </summary>
public abstract class AbstractAdultState
{
    /// <summary>How far a forced-walk target may be moved to reach walkable ground.</summary>
    public const float ForcePointSampleDistance = 100f;

    private static readonly int s_walkableMask = NavMeshAreas.GetNavMeshLayers([NavMeshAreas.WALKABLE]);

    protected IAdultInfo? m_adultInfo;
    protected bool m_isMoveToForcePoint;
    protected Sequence? m_sequence;
    protected Action? m_onMoveEndCallback;
    protected Vector3 m_forcePointPosition;
    private readonly List<MadeOverride> m_madeOverrides = new();
    private readonly SubscriptionBag m_subscriptions = new();

    /// <summary>How alarmed the adult looks in this state; the vision cone shows it.</summary>
    public virtual AdultAlert Alert => AdultAlert.Calm;

    public virtual void Init(IAdultInfo adultInfo)
    {
        m_adultInfo = adultInfo;
        KillTimelines();
    }

    public virtual void DeInit()
    {
        KillTimelines();
        m_subscriptions.Clear();
        m_adultInfo = null;
    }

    /// <summary>Called every frame by the adult.</summary>
    public void Tick()
    {
        if (m_adultInfo != null)
        {
            OnTick();
        }
    }

    protected virtual void OnTick()
    {
        if (m_isMoveToForcePoint)
        {
            OnPointMove();
        }
    }

    /// <summary>Signal handles the state holds while entered; released when it is left.</summary>
    protected SubscriptionBag Subscriptions => m_subscriptions;

    protected TweenManager Tweens => TweenManager.Of(Adult.Transform.World);

    /// <summary>Turns the adult on the spot to face <paramref name="point"/>; ignored while a timeline runs.</summary>
    protected virtual void RotateToPoint(Vector3 point, Action? onComplete = null)
    {
        if (m_sequence != null)
        {
            return;
        }

        var adult = Adult.Transform;
        var target = new Vector3(point.X, adult.Position.Y, point.Z);
        var turn = adult.DOLookAt(target, Adult.Config.LookAtDuration).SetEase(Ease.Linear).OnComplete(onComplete);
        m_sequence = Timeline().Append(turn);
    }

    /// <summary>A new timeline of this state, killed or paused with its others.</summary>
    protected Sequence Timeline() => Tweens.Sequence().SetOwner(this);

    /// <summary>A forced walk: runs <paramref name="onComplete"/> once the adult stands at the point.</summary>
    protected virtual void MoveToPoint(Vector3 point, Action? onComplete)
    {
        KillTimelines();
        Adult.SetAnimatorTrigger(AdultAnimatorTriggers.OnWalk);
        m_isMoveToForcePoint = true;
        ForceChangePoint(point);
        m_onMoveEndCallback = onComplete;
    }

    /// <summary>Kills every timeline this state started; none of their callbacks runs after.</summary>
    protected void KillTimelines()
    {
        Tweens.KillOwnedBy(this);
        m_sequence = null;
    }

    /// <summary>Pauses every timeline this state started, keeping them to be replayed.</summary>
    protected void PauseTimelines()
    {
        Tweens.PauseOwnedBy(this);
        m_sequence = null;
    }

    protected void OnPointMove()
    {
        if (!Adult.IsNearPoint(m_forcePointPosition))
        {
            return;
        }

        m_isMoveToForcePoint = false;
        var callback = m_onMoveEndCallback;
        m_onMoveEndCallback = null;
        callback?.Invoke();
    }

    /// <summary>Noticing by sight: the devil baby, an unknown broken object with a free point, or an object being broken.</summary>
    protected virtual void OnSeeObject(bool isSee, ISeeable? seen)
    {
        if (!isSee || seen == null)
        {
            return;
        }

        if (seen is BabyPlayer baby)
        {
            if (baby.CurrentState == PlayerStateType.Devil)
            {
                StartSuspiciousWait();
            }

            return;
        }

        if (seen is not MischeafObject mischeaf)
        {
            return;
        }

        if (mischeaf.State == MischeafState.Broken)
        {
            if (IsNewRepair(mischeaf))
            {
                StartSeenRepair(mischeaf);
            }
        }
        else if (mischeaf.State == MischeafState.Broking)
        {
            StartCatching();
        }
    }

    /// <summary>Noticing by ear: only an unknown broken object with a free point counts; the baby is never heard.</summary>
    protected virtual void OnHearObject(ISeeable heard)
    {
        if (heard is MischeafObject { State: MischeafState.Broken } mischeaf && IsNewRepair(mischeaf))
        {
            StartHeardRepair(mischeaf);
        }
    }

    /// <summary>The devil baby is in sight: the adult is surprised and stops turning, to wait suspiciously.</summary>
    protected virtual void StartSuspiciousWait()
    {
        var adult = Adult;
        adult.AdultController.AudioManager.PlayAsSound(adult.AdultSurprised);
        adult.AdultController.StopNavMeshRotation();
        adult.ChangeState(new WaitDetectedAdultState());
    }

    /// <summary>A broken object is in sight: the adult takes it on, to look at it and then repair it.</summary>
    protected virtual void StartSeenRepair(MischeafObject mischeaf)
    {
        var adult = Adult;
        adult.AddBrokenMischief(mischeaf);
        adult.ChangeState(new BrokenMischeafDetectedAdultState());
    }

    /// <summary>An object heard breaking: the adult takes it on, to rush there in distress and then repair it.</summary>
    protected virtual void StartHeardRepair(MischeafObject mischeaf)
    {
        var adult = Adult;
        adult.AddBrokenMischief(mischeaf);
        adult.ChangeState(new BrokenMischeafHearDetectedAdultState());
    }

    /// <summary>The baby is caught in the act: surprised, the adult stops watching and listening, to catch it.</summary>
    protected virtual void StartCatching()
    {
        var adult = Adult;
        adult.AdultController.AudioManager.PlayAsSound(adult.AdultSurprised);
        adult.WatchTrigger.IsWatchAllowed = false;
        adult.HearingTrigger.IsWatchAllowed = false;
        adult.ChangeState(new PlayerDetectedAdultState());
    }

    /// <summary>Plays <paramref name="clip"/> wherever the adult's controller names <paramref name="clipName"/>.</summary>
    protected void ChangeAnimation(AnimationClip clip, string clipName)
    {
        var current = Adult.RuntimeAnimatorController ?? throw new InvalidOperationException("The adult has no animator controller.");
        Adult.SetRuntimeAnimatorController(OverrideFor(current, clip, clipName));
    }

    /// <summary>
    /// An override of <paramref name="current"/> with <paramref name="clip"/> under <paramref name="clipName"/>, made once
    /// and kept. Over one made here for the same name, the result depends only on what that one was made from. Two are
    /// kept of each, so the animator is always handed a controller other than its own and rebinds, as with a new one.
    /// </summary>
    private AnimatorOverrideController OverrideFor(RuntimeAnimatorController current, AnimationClip clip, string clipName)
    {
        var source = current;
        foreach (var made in m_madeOverrides)
        {
            if (ReferenceEquals(made.Override, current) && made.ClipName == clipName)
            {
                source = made.Source;
                break;
            }
        }

        foreach (var made in m_madeOverrides)
        {
            if (ReferenceEquals(made.Source, source) && made.ClipName == clipName && ReferenceEquals(made.Clip, clip) && !ReferenceEquals(made.Override, current))
            {
                return made.Override;
            }
        }

        var overrides = new AnimatorOverrideController(source) { [clipName] = clip };
        m_madeOverrides.Add(new MadeOverride(source, clipName, clip, overrides));
        return overrides;
    }

    /// <summary>Moves the goal of a forced walk already under way, onto walkable ground when there is some near.</summary>
    protected void ForceChangePoint(Vector3 point)
    {
        if (!m_isMoveToForcePoint)
        {
            return;
        }

        var navMesh = NavMesh.Of(Adult.Transform.World);
        m_forcePointPosition = navMesh.SamplePosition(point, ForcePointSampleDistance, s_walkableMask, out var hit) ? hit.Position : point;
        Adult.Agent.SetDestination(m_forcePointPosition);
    }

    private bool IsNewRepair(MischeafObject mischeaf) => !Adult.HasBrokenMischief(mischeaf) && mischeaf.FreeMischeafPoint != null;

    /// <summary>The adult of a state that has been entered.</summary>
    protected IAdultInfo Adult => m_adultInfo ?? throw new InvalidOperationException(GetType().Name + " has not been entered.");

    private readonly record struct MadeOverride(RuntimeAnimatorController Source, string ClipName, AnimationClip Clip, AnimatorOverrideController Override);
}
