namespace TinyHavoc.Engine.Input;

/// <summary>
/// A button that a backend samples once a frame, helped by a count of its presses since the last frame from a
/// source that keeps every event. A press the sample missed (down and up again in between) is reported down for
/// one frame and up the next, so the press and its release both reach the game. Whenever the sample shows the
/// button down it is believed, and the presses counted are taken as that hold's: the two sources are read at
/// slightly different moments, and a press seen by both must not come out twice.
/// </summary>
public sealed class SampledButton
{
    /// <summary>A double click between two frames; more than that is someone clicking at a window that stalled.</summary>
    private const int MaxMissedPresses = 2;

    private bool m_down;
    private int m_missed;

    /// <summary>Whether the button is to be reported down this frame.</summary>
    public bool Next(bool sampledDown, int pressesSince)
    {
        if (sampledDown)
        {
            m_missed = 0;
            return m_down = true;
        }

        m_missed = Math.Min(m_missed + pressesSince, MaxMissedPresses);
        // A frame up between two reported presses, or they would merge into one hold.
        if (m_missed > 0 && !m_down)
        {
            m_missed--;
            return m_down = true;
        }

        return m_down = false;
    }
}
