/*
 * Keeps agents in a dense, unordered list where each agent's SystemSlot is its own index, or -1
 * when unlisted, so adding and removing need no search.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Navigation;

/// <summary>Steps every enabled agent once a frame, right after the behaviours' Update.</summary>
internal sealed class NavMeshAgentSystem : IFrameSystem
{
    private readonly List<NavMeshAgent> m_agents = new();

    public void Add(NavMeshAgent agent)
    {
        if (agent.SystemSlot >= 0)
        {
            return;
        }

        agent.SystemSlot = m_agents.Count;
        m_agents.Add(agent);
    }

    public void Remove(NavMeshAgent agent)
    {
        var slot = agent.SystemSlot;
        if (slot < 0)
        {
            return;
        }

        // The last agent fills the gap: removing slot 1 of 4 moves the agent in slot 3 to slot 1.
        var last = m_agents[^1];
        m_agents[slot] = last;
        last.SystemSlot = slot;
        m_agents.RemoveAt(m_agents.Count - 1);
        // Must come after the swap, which rewrites this slot when the agent is itself the last.
        agent.SystemSlot = -1;
    }

    public void RunFrame(World world)
    {
        var deltaTime = world.Time.DeltaTime;
        // Step divides by the frame time to get velocity, so zero must not reach it.
        if (deltaTime <= 0f)
        {
            return;
        }

        for (var i = 0; i < m_agents.Count; i++)
        {
            m_agents[i].Step(deltaTime);
        }
    }

    public void OnMeshChanged()
    {
        for (var i = 0; i < m_agents.Count; i++)
        {
            m_agents[i].OnMeshChanged();
        }
    }
}
