using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// A timed bonus on its own child object of the baby, inactive while it does not run. The holder
/// (<see cref="BabyBonuses"/>) activates the object and runs <see cref="AttachToBonus"/>; from then on the baby
/// pauses and resumes the clock through <see cref="SetTimerAllowed"/>; the clock, a pick-up of another bonus,
/// a catch or the level's end calls <see cref="Realize"/>, which switches the object off again.
/// </summary>
public abstract class Bonus : Behaviour
{
    private float m_workingTime = 3f;
    private BabyPlayer? m_babyPlayer;
    private Timer? m_timer;
    private bool m_isClockRunning;
    private long m_clockStartFrame;
    private float m_currentTimer;

    /// <summary>How long the bonus lasts, in seconds of the clock.</summary>
    public float WorkingTime
    {
        get => m_workingTime;
        set => m_workingTime = value;
    }

    /// <summary>Seconds left on the clock.</summary>
    public float CurrentTimer => m_currentTimer;

    /// <summary>The clock runs now.</summary>
    public bool IsClockRunning => m_isClockRunning;

    public virtual bool IsActive { get; protected set; }

    /// <summary>The baby this bonus was attached to, or null before the first attach.</summary>
    protected BabyPlayer? BabyPlayer => m_babyPlayer;

    /// <summary>Sets the bonus up on the baby; a routine the holder runs, ending with the clock started if the baby lets it run.</summary>
    public abstract IEnumerator AttachToBonus(BabyPlayer babyPlayer, Transform playerMesh, Timer timer);

    /// <summary>Pauses or resumes the clock; the time left survives a pause. Nothing while the bonus is not active.</summary>
    public void SetTimerAllowed(bool isAllowed)
    {
        if (!IsActive || isAllowed == m_isClockRunning)
        {
            return;
        }

        m_isClockRunning = isAllowed;
        m_clockStartFrame = World.Time.FrameCount;
    }

    /// <summary>Ends the bonus: stops the clock, hides the timer and switches its object off.</summary>
    public virtual void Realize()
    {
        IsActive = false;
        m_timer?.IsVisible = false;
        m_isClockRunning = false;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The clock: from the frame after it was started or resumed, counts the time left down by the real
    /// frame time and fills the timer; when the time is up it ends the bonus. Counted here rather than in a
    /// routine, so that the many pauses of a level (every break) allocate nothing.
    /// </summary>
    protected override void Update()
    {
        if (m_isClockRunning && World.Time.FrameCount != m_clockStartFrame)
        {
            m_currentTimer -= World.Time.UnscaledDeltaTime;
            m_timer?.Progress = MathF.Max(m_currentTimer, 0f) / m_workingTime;
            if (m_currentTimer <= 0f)
            {
                Realize();
                return;
            }
        }

        if (IsActive)
        {
            OnActiveUpdate();
        }
    }

    /// <summary>Once a frame while the bonus is active, after the clock.</summary>
    protected virtual void OnActiveUpdate()
    {
    }

    /// <summary>Plays a puff of smoke afresh, if there is one.</summary>
    protected static void Puff(ParticleEffect? effect)
    {
        if (effect != null)
        {
            effect.Clear();
            effect.Play();
        }
    }

    /// <summary>
    /// The attach steps every bonus shares: remembers the baby and the timer, shows the timer full, becomes
    /// active with its whole time left.
    /// </summary>
    protected void Begin(BabyPlayer babyPlayer, Timer timer)
    {
        ArgumentNullException.ThrowIfNull(babyPlayer);
        ArgumentNullException.ThrowIfNull(timer);
        m_babyPlayer = babyPlayer;
        m_timer = timer;
        timer.IsVisible = true;
        timer.Progress = 1f;
        IsActive = true;
        m_currentTimer = m_workingTime;
    }

    /// <summary>
    /// Starts the clock only when the baby would let it run (devil and not at work): a bonus granted at the
    /// spawn, in a safe zone, must not run out before the baby has left it.
    /// </summary>
    protected void StartClockIfAllowed() => SetTimerAllowed(m_babyPlayer!.IsBonusClockAllowed);
}
