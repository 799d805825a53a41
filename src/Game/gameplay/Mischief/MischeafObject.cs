using System.Numerics;
using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// An object the baby can do mischief to. The baby standing at it breaks it over the interact duration;
/// a broken object is counted by the level, sends out a growing noise sphere that adults hear, and can be
/// repaired by the adults who claim its repair points. Objects the level does not set up stay decoration.
/// Who calls what, and when:
/// <list type="bullet">
/// <item>The level builder sets its parts; the level calls <see cref="Setup"/> before its first frame.</item>
/// <item><c>Start</c> runs <c>Init</c> (the view, the kept break timeline); disabling it runs <c>DeInit</c>.</item>
/// <item>Physics reports the baby entering and leaving its volume (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>);
/// the baby then calls <see cref="SetBreakableState"/> and the key icon's animations.</item>
/// <item>The break timeline ends the break from the tween phase; the noise spreads from Update.</item>
/// <item>A repairing adult's state claims a point, calls <see cref="AddReadyToFixAdult"/> on arrival,
/// <see cref="StartFixObject"/> and <see cref="FinishFixObject"/>, and <see cref="RelieveMischeafPoint"/> when it leaves.</item>
/// </list>
/// </summary>
public partial class MischeafObject : Behaviour, ISeeable, ITriggerListener
{
    public const string PlayerTag = "Player";

    private const float NoNoise = -1f;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject]
    private MischeafConfig m_config = null!;

    // The object's own sources play past the manager, and follow its sound switch.
    [Inject(Optional = true)]
    private IAudioManager? m_audioManager;

    private readonly ReactiveProperty<float> m_breakNormalProgress = new(0f);
    private Tween? m_breakTween;
    private bool m_isBreaking;
    private MischeafState m_mischeafState = MischeafState.Decorate;
    // Seconds the noise sphere has grown; below zero no noise spreads.
    private float m_noiseElapsed = NoNoise;

    /// <summary>Breaking progress, 0 to 1.</summary>
    public ReadOnlyReactiveProperty<float> ReactiveBreakNormalProgress => m_breakNormalProgress;

    public MischeafState State => m_mischeafState;

    /// <summary>The baby stands inside the object's trigger volume.</summary>
    public bool IsPlayerNear { get; private set; }

    /// <summary>Makes the object part of the level: available, outlined, its active parts shown. Called before its first frame.</summary>
    public void Setup()
    {
        m_mischeafState = MischeafState.Worked;
        m_outlinable.Enabled = true;
        m_activeGroupTransform.GameObject.SetActive(true);
        m_outlinable.FrontColor = m_config.MainOutlineColor;
        m_breakingDetectSphereCollider.Radius = m_adultDetectRadius;
    }

    /// <summary>The baby starts (true) or stops (false) working on the object; stopping throws the progress away.</summary>
    public void SetBreakableState(bool isNowBreak)
    {
        if (!isNowBreak)
        {
            m_mischeafState = MischeafState.Worked;
            m_breakingObjectSource.Pause();
            OnBreakDisable();
            return;
        }

        m_mischeafState = MischeafState.Broking;
        m_audioManager.PlayAsSound(m_breakingObjectSource);
        if (!m_isBreaking)
        {
            m_isBreaking = true;
            BreakTween.Replay();
        }

        m_breakParticle.Play();
    }

    /// <summary>Pulses the key icon: the baby is here without the key.</summary>
    public void PlayIconAnimation() => m_view.PlayScaledAnimation();

    public void TryStopIconAnimation()
    {
        if (m_useMischeafKey)
        {
            m_view.StopScaledAnimation();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (m_mischeafState != MischeafState.Decorate && other.CompareTag(PlayerTag))
        {
            SetPlayerNear(true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag))
        {
            SetPlayerNear(false);
        }
    }

    protected TweenManager Tweens => TweenManager.Of(World);

    // One breaking timeline per object, kept and replayed from nothing at every new break.
    private Tween BreakTween => m_breakTween ??= KeptBreakTween();

    protected override void Start() => Init();

    protected override void OnDisable()
    {
        m_noiseElapsed = NoNoise;
        DeInit();
    }

    protected override void Update()
    {
        if (m_noiseElapsed >= 0f)
        {
            SpreadNoise();
        }
    }

    protected override void OnDestroy() => m_breakNormalProgress.Dispose();

    protected virtual void Init()
    {
        m_breakNormalProgress.Value = 0f;
        m_view.Init(m_breakNormalProgress, 1f);
        if (m_mischeafState == MischeafState.Decorate)
        {
            m_view.GameObject.SetActive(false);
        }
        else if (m_useMischeafKey)
        {
            m_view.SetupKeyIcon(m_mischeafType);
        }
        else
        {
            m_view.HideIcon();
        }

        m_breakingDetectSphereCollider.Transform.LocalScale = Vector3.Zero;
        m_breakTween ??= KeptBreakTween();
    }

    protected virtual void DeInit() => m_view.DeInit();

    /// <summary>The baby stopped before the end: the view steps back and the progress is lost.</summary>
    protected virtual void OnBreakDisable()
    {
        if (m_useMischeafKey)
        {
            if (m_isBreaking)
            {
                m_view.ShowIcon();
            }
        }
        else
        {
            m_view.ForceDisableCurrent();
        }

        m_breakParticle.Stop();
        PauseBreakTween();
        m_breakNormalProgress.Value = 0f;
    }

    /// <summary>Runs on every progress update while the object is being broken.</summary>
    protected virtual void OnProgressTick()
    {
    }

    protected virtual void OnBreakFinished()
    {
        m_mischeafState = MischeafState.Broken;
        m_breakingObjectSource.Stop();
        m_audioManager.PlayAsSound(m_breakingObjectFinishSource);
        m_breakParticle.Stop();
        PauseBreakTween();
        m_outlinable.Enabled = false;
        m_activeGroupTransform.GameObject.SetActive(false);
        m_mischiefStates.BreakFinishEvent.Invoke();
    }

    private void SetPlayerNear(bool isNear)
    {
        IsPlayerNear = isNear;
        m_signalBus.Fire(this, GameSignals.NearMischeafObject);
    }

    private void SetProgress(float progress) => m_breakNormalProgress.Value = progress;

    private void PauseBreakTween()
    {
        m_breakTween?.Pause();
        m_isBreaking = false;
    }

    private Tween KeptBreakTween()
    {
        var tween = Tweens.Virtual(0f, 1f, m_interactDuration, SetProgress)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .SetAutoKill(false)
            .OnUpdate(OnProgressTick)
            .OnComplete(FinishBreak);
        tween.Pause();
        return tween;
    }

    private void FinishBreak()
    {
        OnBreakFinished();
        m_signalBus.Fire(this, GameSignals.MischeafObjectComplete);
        StartNoise();
    }

    /// <summary>The noise sphere grows from nothing to its radius at the wave speed, stays full for a frame, and goes.</summary>
    private void StartNoise()
    {
        var sphere = m_breakingDetectSphereCollider.Transform;
        sphere.GameObject.SetActive(true);
        sphere.LocalScale = Vector3.Zero;
        m_noiseElapsed = 0f;
        if (m_adultDetectRadius / m_adultDetectWaveSpeed <= 0f)
        {
            sphere.LocalScale = Vector3.One;
            m_noiseElapsed = float.PositiveInfinity;
        }
    }

    // Once a frame from the frame after the start: grow while short of the full duration, then full size, then gone.
    private void SpreadNoise()
    {
        var sphere = m_breakingDetectSphereCollider.Transform;
        if (float.IsPositiveInfinity(m_noiseElapsed))
        {
            sphere.LocalScale = Vector3.Zero;
            sphere.GameObject.SetActive(false);
            m_noiseElapsed = NoNoise;
            return;
        }

        var duration = m_adultDetectRadius / m_adultDetectWaveSpeed;
        m_noiseElapsed += World.Time.DeltaTime;
        if (m_noiseElapsed < duration)
        {
            sphere.LocalScale = new Vector3(m_noiseElapsed / duration);
            return;
        }

        sphere.LocalScale = Vector3.One;
        m_noiseElapsed = float.PositiveInfinity;
    }
}
