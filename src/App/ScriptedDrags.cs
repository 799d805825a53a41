using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.App;

/// <summary>
/// Plays the <c>--click</c> taps and <c>--drag</c> swipes through the window's input overlay, so that they travel
/// the same path as the mouse: at the end of each frame every finger is pressed, moved or lifted for the next
/// frame's input poll.
/// </summary>
public sealed class ScriptedDrags : IFrameSystem
{
    /// <summary>Far above the mouse (0), the window's touch points (1 and up) and the autoplay's fingers.</summary>
    private const int FirstFinger = 100;

    private readonly IReadOnlyList<ScriptedDrag> m_drags;
    private readonly ScriptedInput m_overlay;

    public ScriptedDrags(IReadOnlyList<ScriptedDrag> drags, ScriptedInput overlay, World world)
    {
        m_drags = drags;
        m_overlay = overlay;
        PrepareFrame(world.Time.FrameCount + 1);
        world.AddSystem(FramePhase.LateUpdate, this);
    }

    public void RunFrame(World world) => PrepareFrame(world.Time.FrameCount + 1);

    private void PrepareFrame(long frame)
    {
        for (var i = 0; i < m_drags.Count; i++)
        {
            var drag = m_drags[i];
            if (frame >= drag.Frame && frame < drag.ReleaseFrame)
            {
                m_overlay.Press(FirstFinger + i, drag.PositionOn(frame));
            }
            else if (frame == drag.ReleaseFrame)
            {
                m_overlay.Release(FirstFinger + i);
            }
        }
    }
}
