using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// The toy-like feedback of an object giving way, on the drawn parts only (<see cref="Look"/>, never the
/// solid body beside them): while the baby breaks it, it wobbles in squash and stretch, harder as the
/// break nears its end, by the world's clock; when it breaks it pops (one kept tween, replayed at every
/// break), bursts into particles of its colours and plays its pop. The level builder adds it and sets its
/// parts; it hears the break through the object's <see cref="MischiefStates.BreakFinishEvent"/>.
/// </summary>
public sealed class MischeafSquash : Behaviour
{
    private MischeafObject m_target = null!;
    private Transform m_look = null!;
    private ParticleEffect? m_burst;
    private Vector3 m_restScale = Vector3.One;
    private Tween? m_popTween;
    private bool m_isWobbling;
    private bool m_isPopping;

    [Inject(Optional = true)]
    private IAudioManager? m_audioManager;

    /// <summary>The object whose breaking it shows.</summary>
    public MischeafObject Target
    {
        get => m_target;
        set => m_target = value;
    }

    /// <summary>The group of the object's drawn parts that is squashed; it carries no collider.</summary>
    public Transform Look
    {
        get => m_look;
        set => m_look = value;
    }

    /// <summary>The one-shot burst played on the break.</summary>
    public ParticleEffect? Burst
    {
        get => m_burst;
        set => m_burst = value;
    }

    /// <summary>Share of the height the wobble squashes by at the start of a break; it doubles by its end.</summary>
    public float WobbleAmount { get; set; } = 0.05f;

    /// <summary>Wobbles a second.</summary>
    public float WobbleFrequency { get; set; } = 6f;

    /// <summary>Share of the height of the first stretch of the pop.</summary>
    public float PopAmount { get; set; } = 0.4f;

    /// <summary>Seconds the pop takes to settle back to rest.</summary>
    public float PopDuration { get; set; } = 0.45f;

    /// <summary>The pop is under way.</summary>
    public bool IsPopping => m_isPopping;

    protected override void Start()
    {
        m_restScale = m_look.LocalScale;
        m_target.MischiefStates.BreakFinishEvent.AddListener(OnBreak);
        m_popTween = KeptPopTween();
    }

    protected override void Update()
    {
        if (m_isPopping)
        {
            return;
        }

        if (m_target.State == MischeafState.Broking)
        {
            var phase = (float)(World.Time.Time * WobbleFrequency * Math.Tau);
            var amount = WobbleAmount * (1f + m_target.ReactiveBreakNormalProgress.CurrentValue);
            Squash(amount * MathF.Sin(phase));
            m_isWobbling = true;
        }
        else if (m_isWobbling)
        {
            m_isWobbling = false;
            m_look.LocalScale = m_restScale;
        }
    }

    protected override void OnDestroy()
    {
        m_popTween?.Kill();
        m_popTween = null;
    }

    private Tween KeptPopTween()
    {
        var tween = TweenManager.Of(World).Virtual(0f, 1f, PopDuration, Pop)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .OnComplete(EndPop);
        tween.Pause();
        return tween;
    }

    private void OnBreak()
    {
        if (m_popTween is not { IsActive: true })
        {
            m_popTween = KeptPopTween();
        }

        m_isWobbling = false;
        m_isPopping = true;
        m_look.LocalScale = m_restScale;
        m_popTween.Replay();
        if (m_burst != null && !m_burst.IsEmitting)
        {
            m_burst.Play();
        }

        m_audioManager?.PlaySound(SoundNames.BreakPop, 1f, 0f);
    }

    // A stretch up, a squash, a smaller stretch, dying away to exactly the rest shape at the end.
    private void Pop(float time) => Squash(PopAmount * (1f - time) * MathF.Sin(3f * MathF.PI * time));

    private void EndPop()
    {
        m_isPopping = false;
        m_look.LocalScale = m_restScale;
    }

    /// <summary>Taller by <paramref name="stretch"/> of the height (shorter when negative), thinner by half as much.</summary>
    private void Squash(float stretch) =>
        m_look.LocalScale = m_restScale * new Vector3(1f - (stretch * 0.5f), 1f + stretch, 1f - (stretch * 0.5f));
}
