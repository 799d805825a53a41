namespace TinyHavoc.Engine.Navigation;

/// <summary>How a navigation mesh is baked: the grid resolution and the size of the agents it is baked for.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.1f;

    /// <summary>Obstacles are grown by this radius, so an agent's centre on a free cell keeps its body clear of them.</summary>
    public float AgentRadius { get; set; } = 0.25f;

    /// <summary>An obstacle whose bottom is this far or more above a surface leaves room to walk under it.</summary>
    public float AgentHeight { get; set; } = 1f;

    /// <summary>An obstacle whose top is no higher than this above a surface is stepped over.</summary>
    public float StepHeight { get; set; } = 0.05f;
}
