using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.App;

/// <summary>
/// Plays the <c>--click</c> touches through the window's input overlay, so that they travel the same
/// path as the mouse: each finger is set at the end of a frame for the next frame's input poll.
/// </summary>
public sealed class ScriptedClicks : IFrameSystem
{
    /// <summary>Far above the mouse (0) and the window's touch points (1 and up).</summary>
    private const int FirstFinger = 100;

    private readonly IReadOnlyList<ScriptedClick> m_clicks;
    private readonly ScriptedInput m_overlay;

    public ScriptedClicks(IReadOnlyList<ScriptedClick> clicks, ScriptedInput overlay, World world)
    {
        m_clicks = clicks;
        m_overlay = overlay;
        PrepareFrame(world.Time.FrameCount + 1);
        world.AddSystem(FramePhase.LateUpdate, this);
    }

    public void RunFrame(World world) => PrepareFrame(world.Time.FrameCount + 1);

    private void PrepareFrame(long frame)
    {
        for (var i = 0; i < m_clicks.Count; i++)
        {
            if (m_clicks[i].Frame == frame)
            {
                m_overlay.Press(FirstFinger + i, m_clicks[i].Position);
            }
            else if (m_clicks[i].Frame == frame - 1)
            {
                m_overlay.Release(FirstFinger + i);
            }
        }
    }
}
