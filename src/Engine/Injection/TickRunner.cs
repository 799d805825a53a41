/*
 * Runs the tickables in list order, from a list shared with whoever built the runner rather than
 * copied.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>Ticks one container's tickables after the behaviours' Update.</summary>
internal sealed class TickRunner : IFrameSystem
{
    private readonly List<ITickable> m_tickables;

    public TickRunner(List<ITickable> tickables) => m_tickables = tickables;

    public void RunFrame(World world)
    {
        // Indexed, so a Tick that appends to the list does not throw; the newcomer runs in this
        // same pass.
        for (var i = 0; i < m_tickables.Count; i++)
        {
            m_tickables[i].Tick();
        }
    }
}
