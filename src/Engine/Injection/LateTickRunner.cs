/*
 * Calls LateTick in list order, on the caller's own list rather than a copy, so later changes to
 * it show here.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>Late-ticks one container's late tickables after the behaviours' LateUpdate.</summary>
internal sealed class LateTickRunner : IFrameSystem
{
    private readonly List<ILateTickable> m_tickables;

    public LateTickRunner(List<ILateTickable> tickables) => m_tickables = tickables;

    public void RunFrame(World world)
    {
        // Count is reread each pass, so a tickable appended during the loop runs this frame;
        // foreach would throw.
        for (var i = 0; i < m_tickables.Count; i++)
        {
            m_tickables[i].LateTick();
        }
    }
}
