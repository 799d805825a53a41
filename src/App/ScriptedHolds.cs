using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.App;

/// <summary>
/// Plays the <c>--hold</c> keys through the window's input overlay, so that they travel the same path as the
/// keyboard: each key is held or let go at the end of a frame for the next frame's input poll.
/// </summary>
public sealed class ScriptedHolds : IFrameSystem
{
    private readonly IReadOnlyList<ScriptedHold> m_holds;
    private readonly ScriptedInput m_overlay;

    public ScriptedHolds(IReadOnlyList<ScriptedHold> holds, ScriptedInput overlay, World world)
    {
        m_holds = holds;
        m_overlay = overlay;
        PrepareFrame(world.Time.FrameCount + 1);
        world.AddSystem(FramePhase.LateUpdate, this);
    }

    public void RunFrame(World world) => PrepareFrame(world.Time.FrameCount + 1);

    private void PrepareFrame(long frame)
    {
        foreach (var hold in m_holds)
        {
            if (hold.From == frame)
            {
                m_overlay.Hold(hold.Key);
            }
            else if (hold.To == frame - 1)
            {
                m_overlay.Let(hold.Key);
            }
        }
    }
}
