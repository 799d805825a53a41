using System.Collections;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>One star of the stars widget, driven by its animator's "show", "showForce" and "hideForce" triggers.</summary>
public sealed class UIStarElement : ViewElement
{
    public const string ShowTrigger = "show";
    public const string HideForceTrigger = "hideForce";
    public const string ShowForceTrigger = "showForce";

    private Routine? m_pendingShow;

    public Animator? Animator { get; set; }

    /// <summary>Plays the pop-in now for a delay of 0 or less, else after the delay; a new call restarts a pending delay.</summary>
    public void Show(float delay)
    {
        StopRoutine(m_pendingShow);
        m_pendingShow = null;
        if (delay <= 0f)
        {
            Animator?.SetTrigger(ShowTrigger);
            return;
        }

        m_pendingShow = StartRoutine(ShowLater(delay));
    }

    public void ShowForce()
    {
        StopPending();
        Animator?.SetTrigger(ShowForceTrigger);
    }

    public void HideForce()
    {
        StopPending();
        Animator?.SetTrigger(HideForceTrigger);
    }

    private void StopPending()
    {
        StopRoutine(m_pendingShow);
        m_pendingShow = null;
    }

    private IEnumerator ShowLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        m_pendingShow = null;
        Animator?.SetTrigger(ShowTrigger);
    }
}
