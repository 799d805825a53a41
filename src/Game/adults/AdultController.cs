using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Adults;

/// <summary>An adult's movement: its agent, animator, footsteps loop, overhead view and patrol waypoints.</summary>
public partial class AdultController : PersonController
{
    /// <summary>Squared horizontal distance under which the adult counts as standing at a point (about 0.316 m).</summary>
    public const float NearPointDistanceSqr = 0.1f;

    private Animator m_animator = null!;
    private AudioSource m_footStepsSource = null!;
    private AdultView m_adultView = null!;
    private Transform? m_pointsParent;
    private List<PointInfo>? m_points;
    private int m_currentPointIndex;

    public Animator Animator
    {
        get => m_animator;
        set => m_animator = value;
    }

    public AudioSource FootStepsSource
    {
        get => m_footStepsSource;
        set => m_footStepsSource = value;
    }

    /// <summary>The marks and progress bar above the adult.</summary>
    public AdultView AdultView
    {
        get => m_adultView;
        set => m_adultView = value;
    }

    /// <summary>The transform whose children become the waypoints when no list was given.</summary>
    public Transform? PointsParent
    {
        get => m_pointsParent;
        set => m_pointsParent = value;
    }

    /// <summary>The waypoints; a list given before <see cref="Init"/> is used as it is.</summary>
    public List<PointInfo>? Points
    {
        get => m_points;
        set => m_points = value;
    }

    /// <summary>The waypoint walked to or stood at.</summary>
    public int CurrentPointIndex
    {
        get => m_currentPointIndex;
        set => m_currentPointIndex = value;
    }

    [Inject]
    public IAudioManager AudioManager { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        if (m_points == null || m_points.Count == 0)
        {
            InitPoints();
        }
    }

    /// <summary>Stops movement and sends the patrol back to its first waypoint.</summary>
    public override void DeInit()
    {
        SetMovementAllowed(false);
        m_currentPointIndex = 0;
    }

    /// <summary>Footsteps follow the walking speed; the loop keeps playing, only its volume changes.</summary>
    public override void Tick()
    {
        var agent = NavMeshAgent;
        m_footStepsSource.Volume = m_isMovementAllowed && AudioManager.IsSoundActive && agent.Speed > 0f
            ? agent.Velocity.Length() / agent.Speed
            : 0f;
    }

    /// <summary>One waypoint per child of <see cref="PointsParent"/>, in child order, with default stays.</summary>
    public void InitPoints()
    {
        if (m_pointsParent == null)
        {
            World.Log.Warning("NO POINTS PARENT AT " + Name);
            return;
        }

        m_points = new List<PointInfo>(m_pointsParent.ChildCount);
        for (var i = 0; i < m_pointsParent.ChildCount; i++)
        {
            m_points.Add(new PointInfo { Point = m_pointsParent.GetChild(i) });
        }
    }

    /// <summary>Whether the agent stands within the near distance of <paramref name="point"/>; height is ignored.</summary>
    public bool IsNearPoint(Vector3 point)
    {
        var position = NavMeshAgent.Transform.Position;
        return (position - new Vector3(point.X, position.Y, point.Z)).LengthSquared() < NearPointDistanceSqr;
    }
}
