using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// The world's navigation: the baked grid in use, the queries on it and the frame step of every
/// agent. A level bakes a <see cref="NavMeshData"/> with <see cref="NavMeshBuilder"/> and loads it here;
/// agents and queries use whatever data is loaded at the time.
/// </summary>
public sealed class NavMesh
{
    /// <summary>A mask of every area.</summary>
    public const int AllAreas = NavArea.AllAreas;

    private NavPathPlanner? m_planner;

    private NavMesh(World world)
    {
        Agents = new NavMeshAgentSystem();
        world.AddSystem(FramePhase.Update, Agents);
    }

    /// <summary>The navigation of <paramref name="world"/>, created on first use.</summary>
    public static NavMesh Of(World world) => world.GetFeature(w => new NavMesh(w));

    /// <summary>The grid in use, or null before a level loads one.</summary>
    public NavMeshData? Data { get; private set; }

    internal NavMeshAgentSystem Agents { get; }

    /// <summary>The index of a named area ("Walkable", "Not Walkable", "Jump", "Ghost"), -1 for an unknown name.</summary>
    public static int GetAreaFromName(string name) => NavArea.FromName(name);

    /// <summary>Puts a baked grid in use; agents drop their paths and settle onto the new grid.</summary>
    public void Load(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        m_planner = new NavPathPlanner(data);
        Agents.OnMeshChanged();
    }

    /// <summary>Removes the grid; every agent is off the mesh until another is loaded.</summary>
    public void Unload()
    {
        Data = null;
        m_planner = null;
        Agents.OnMeshChanged();
    }

    /// <summary>
    /// The point of an area in <paramref name="areaMask"/> nearest to <paramref name="point"/> on the ground
    /// plane, within <paramref name="maxDistance"/>. The point itself when it is on such an area; height
    /// is not compared (the hit takes the floor height there).
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        if (Data == null)
        {
            hit = default;
            return false;
        }

        return NavGridSampler.TryNearest(Data, point, maxDistance, NavArea.Enterable(areaMask), out hit);
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a shortest walk over the areas in
    /// <paramref name="areaMask"/>. False (status invalid) when the start is not within
    /// <see cref="NavPathPlanner.SnapDistance"/> of such an area; a destination that cannot be reached
    /// gives a partial path to the reachable point nearest to it.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (m_planner == null)
        {
            path.Clear();
            return false;
        }

        return m_planner.Plan(from, to, areaMask, path);
    }

    /// <summary>Whether a straight walk from <paramref name="from"/> to <paramref name="to"/> stays on the areas in <paramref name="areaMask"/>.</summary>
    public bool IsLineClear(Vector3 from, Vector3 to, int areaMask) =>
        Data != null && NavGridLineOfSight.IsClear(Data, from, to, NavArea.Enterable(areaMask));
}
