using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Walks its object over the world's <see cref="NavMesh"/>: to a destination along a planned path
/// (planned at once when set, never per frame), or by relative <see cref="Move"/> steps that walls
/// stop. The agent keeps its own simulated position (<see cref="NextPosition"/>), never inside a cell
/// outside its area mask, and writes it to the transform when <see cref="UpdatePosition"/> is on.
/// Moving the transform from outside places the agent there (onto the mesh) at its next step.
/// Agents do not avoid each other; <see cref="Radius"/> and <see cref="Height"/> are descriptive, the
/// clearance from walls is the radius the mesh was baked with.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>How far an agent whose area mask just lost the cell it stands on looks for an allowed cell.</summary>
    public const float EscapeDistance = 2f;

    private const float MovedTolerance = 1e-4f;

    private readonly NavPathFollower m_follower = new();
    private NavMesh? m_navMesh;
    private Vector3 m_position;
    private Vector3 m_writtenPosition;
    private Vector3 m_destination;
    private Vector3 m_velocity;
    private int m_areaMask = NavMesh.AllAreas;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Top speed along a path, metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast <see cref="UpdateRotation"/> turns the object, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far (along the path) before its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down ahead of the end of the path so as to stop there rather than halt at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>While set the agent brakes to a halt on its path; the path stays.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the simulated position is written to the transform.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the object turns towards its movement at <see cref="AngularSpeed"/>.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The areas the agent may walk on (bits 1 &lt;&lt; area index). Changing it replans the current path.</summary>
    public int AreaMask
    {
        get => m_areaMask;
        set
        {
            if (m_areaMask == value)
            {
                return;
            }

            m_areaMask = value;
            OnAreaMaskChanged();
        }
    }

    public Vector3 Destination
    {
        get => m_destination;
        set => SetDestination(value);
    }

    public bool HasPath => m_follower.HasPath;

    /// <summary>Always false: paths are planned when the destination is set.</summary>
    public bool PathPending => false;

    /// <summary>The last planned path (kept after arrival until another is planned or the path is reset).</summary>
    public NavMeshPath Path => m_follower.Path;

    public NavMeshPathStatus PathStatus => m_follower.Path.Status;

    /// <summary>Distance left along the path; 0 without a path, and so 0 once arrived.</summary>
    public float RemainingDistance => m_follower.HasPath ? m_follower.RemainingDistance : 0f;

    /// <summary>How the agent actually moved in its last step, metres per second.</summary>
    public Vector3 Velocity => m_velocity;

    /// <summary>The velocity the agent wants: towards the steering target at the speed it aims for.</summary>
    public Vector3 DesiredVelocity => (SteeringTarget - m_position).Flat().NormalizedOrZero() * m_follower.DesiredSpeed;

    /// <summary>The next corner of the path the agent heads for (its own position without a path).</summary>
    public Vector3 SteeringTarget => m_follower.SteeringTarget(m_position);

    /// <summary>The agent's simulated position, which the transform follows while <see cref="UpdatePosition"/> is on.</summary>
    public Vector3 NextPosition => m_position;

    public bool IsOnNavMesh { get; private set; }

    internal int SystemSlot { get; set; } = -1;

    private int Enterable => NavArea.Enterable(m_areaMask);

    /// <summary>Plans a path to <paramref name="target"/> and starts walking it; false when the agent is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        m_destination = target;
        if (!IsOnNavMesh)
        {
            return false;
        }

        FollowTransform();
        Replan();
        return m_follower.HasPath;
    }

    public void ResetPath() => m_follower.Clear();

    /// <summary>Places the agent on the mesh point nearest <paramref name="position"/> and drops its path; false (and nothing changes) when no mesh is that close.</summary>
    public bool Warp(Vector3 position)
    {
        if (!TrySample(position, NavPathPlanner.SnapDistance, out var hit))
        {
            return false;
        }

        m_follower.Clear();
        m_velocity = Vector3.Zero;
        IsOnNavMesh = true;
        m_position = hit.Position;
        Transform.Position = m_position;
        m_writtenPosition = m_position;
        return true;
    }

    /// <summary>Moves by a world offset at once; walls stop the move and the agent slides along them. Height is the floor's.</summary>
    public void Move(Vector3 offset)
    {
        FollowTransform();
        if (!IsOnNavMesh)
        {
            return;
        }

        m_position = NavGridMotion.Slide(m_navMesh!.Data!, m_position, offset, Enterable);
        WriteTransform();
    }

    protected override void Awake() => m_navMesh = NavMesh.Of(World);

    protected override void OnEnable()
    {
        m_navMesh!.Agents.Add(this);
        Attach(Transform.Position);
    }

    protected override void OnDisable()
    {
        m_navMesh!.Agents.Remove(this);
        m_follower.Clear();
        m_velocity = Vector3.Zero;
        IsOnNavMesh = false;
    }

    internal void OnMeshChanged()
    {
        m_follower.Clear();
        Attach(UpdatePosition ? Transform.Position : m_position);
    }

    internal void Step(float deltaTime)
    {
        var data = m_navMesh!.Data;
        if (data == null)
        {
            return;
        }

        if (!IsOnNavMesh)
        {
            // Cheap: only the cell under the object, so an object moved onto the mesh picks it up.
            var here = Transform.Position;
            if (UpdatePosition && data.IsOpen(here, Enterable))
            {
                Place(data.OnFloor(here));
            }

            return;
        }

        FollowTransform();
        if (!IsOnNavMesh)
        {
            return;
        }

        var before = m_position;
        if (m_follower.HasPath)
        {
            Walk(data, deltaTime);
        }

        m_velocity = (m_position - before) / deltaTime;
        if (UpdateRotation)
        {
            Turn(m_position - before, deltaTime);
        }

        WriteTransform();
    }

    private void Walk(NavMeshData data, float deltaTime)
    {
        var start = m_position;
        var target = m_follower.Advance(this, start, deltaTime);
        m_position = NavGridMotion.Slide(data, start, target - start, Enterable);
        var intended = NavGeometry.FlatDistance(start, target);
        if (intended > MovedTolerance && NavGeometry.FlatDistance(start, m_position) < intended * 0.5f)
        {
            // Pushed off the planned line (the object was moved, or the mesh under it changed): plan afresh from here.
            Replan();
            return;
        }

        m_follower.Settle(this, m_position);
    }

    private void Turn(Vector3 displacement, float deltaTime)
    {
        var flat = displacement.Flat();
        if (flat.LengthSquared() < 1e-12f)
        {
            return;
        }

        var goal = Rotation.LookRotation(flat);
        Transform.WorldRotation = Rotation.RotateTowards(Transform.WorldRotation, goal, AngularSpeed * deltaTime);
    }

    private void Replan()
    {
        if (m_navMesh!.CalculatePath(m_position, m_destination, m_areaMask, m_follower.Path))
        {
            m_follower.Begin(m_position);
        }
        else
        {
            m_follower.Clear();
        }
    }

    private void OnAreaMaskChanged()
    {
        var data = m_navMesh?.Data;
        if (!IsOnNavMesh || data == null)
        {
            return;
        }

        if (!data.IsOpen(m_position, Enterable))
        {
            if (!TrySample(m_position, EscapeDistance, out var hit))
            {
                Detach();
                return;
            }

            m_position = hit.Position;
            WriteTransform();
        }

        if (m_follower.HasPath)
        {
            Replan();
        }
    }

    /// <summary>Adopts a transform moved from outside since the agent last wrote it.</summary>
    private void FollowTransform()
    {
        if (!UpdatePosition || !IsOnNavMesh)
        {
            return;
        }

        var here = Transform.Position;
        if (NavGeometry.FlatDistance(here, m_writtenPosition) <= MovedTolerance)
        {
            return;
        }

        m_writtenPosition = here;
        var data = m_navMesh!.Data!;
        if (data.IsOpen(here, Enterable))
        {
            m_position = data.OnFloor(here);
        }
        else if (TrySample(here, NavPathPlanner.SnapDistance, out var hit))
        {
            m_position = hit.Position;
        }
        else
        {
            Detach();
            return;
        }

        if (m_follower.HasPath)
        {
            Replan();
        }
    }

    private void Attach(Vector3 point)
    {
        if (TrySample(point, NavPathPlanner.SnapDistance, out var hit))
        {
            Place(hit.Position);
        }
        else
        {
            Detach();
        }
    }

    private void Place(Vector3 point)
    {
        IsOnNavMesh = true;
        m_position = point;
        WriteTransform();
    }

    private void Detach()
    {
        IsOnNavMesh = false;
        m_follower.Clear();
        m_velocity = Vector3.Zero;
    }

    private bool TrySample(Vector3 point, float distance, out NavMeshHit hit)
    {
        var data = m_navMesh?.Data;
        if (data == null)
        {
            hit = default;
            return false;
        }

        return NavGridSampler.TryNearest(data, point, distance, Enterable, out hit);
    }

    private void WriteTransform()
    {
        if (!UpdatePosition)
        {
            return;
        }

        Transform.Position = m_position;
        m_writtenPosition = m_position;
    }
}
