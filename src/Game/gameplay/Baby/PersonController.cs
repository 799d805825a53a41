using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>Base of the characters that walk on the navigation mesh: the agent and whether movement is allowed.</summary>
public class PersonController : Behaviour
{
    private NavMeshAgent m_agent = null!;
    protected bool m_isMovementAllowed;
    private float m_navMeshAngularSpeed;

    public NavMeshAgent NavMeshAgent
    {
        get => m_agent;
        set => m_agent = value;
    }

    public virtual void Init() => m_navMeshAngularSpeed = m_agent.AngularSpeed;

    public virtual void DeInit()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void SetMovementAllowed(bool isAllowed) => m_isMovementAllowed = isAllowed;

    public void StopNavMeshRotation() => m_agent.AngularSpeed = 0f;

    public void ResumeNavMeshRotation() => m_agent.AngularSpeed = m_navMeshAngularSpeed;
}
