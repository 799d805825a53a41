using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The splash screen of the first scene. The loading controller calls <see cref="Initialize"/>, watches
/// <see cref="IsShow"/> each frame and calls <see cref="DeInitialize"/> once it is false. Initialize plays
/// the animator's show over <see cref="ScreenTime"/> seconds; from the next frame on, the show is over
/// once the animator has taken the "show" trigger and layer 0 is back in "default" (checked after the
/// animators have run).
/// </summary>
public sealed class SplashScreenController : Behaviour
{
    private float m_screenTime = 2.5f;
    private bool m_checking;
    private long m_initializedFrame;

    /// <summary>How long the show lasts, in seconds; positive.</summary>
    public float ScreenTime
    {
        get => m_screenTime;
        set => m_screenTime = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "SplashScreenController: the screen time is a positive number of seconds.");
    }

    /// <summary>Plays <see cref="SplashScreenAnimatorController"/>; set by the template.</summary>
    public Animator? Animator { get; set; }

    /// <summary>True from <see cref="Initialize"/> until the show has played.</summary>
    public bool IsShow { get; private set; }

    public void Initialize()
    {
        var animator = Animator ?? throw new InvalidOperationException("SplashScreenController: no animator is set.");
        GameObject.SetActive(true);
        animator.Speed = 1f / m_screenTime;
        animator.SetTrigger(SplashScreenAnimatorController.ShowTrigger);
        IsShow = true;
        m_checking = true;
        m_initializedFrame = World.Time.FrameCount;
    }

    public void DeInitialize()
    {
        m_checking = false;
        IsShow = false;
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!m_checking || World.Time.FrameCount <= m_initializedFrame)
        {
            return;
        }

        // The trigger stays latched until the animator takes it, which may be a frame after it starts.
        var animator = Animator!;
        if (!animator.IsTriggerSet(SplashScreenAnimatorController.ShowTrigger)
            && string.Equals(animator.GetCurrentStateName(0), SplashScreenAnimatorController.DefaultState, StringComparison.Ordinal))
        {
            IsShow = false;
            m_checking = false;
        }
    }
}
