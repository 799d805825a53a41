using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// Collects a level's floors, solid boxes and area modifiers and bakes them into a grid. Baking runs
/// in this order: surfaces lay their area on their cells (surfaces that obstacles carve keep their
/// area only on cells clear of every obstacle grown by the agent radius; the others, such as a
/// "Ghost" layer through the walls, keep it everywhere); modifiers then give the carved floor of their
/// rectangle a new area, and a "Not Walkable" modifier closes its cells to every agent.
/// </summary>
public sealed class NavMeshBuilder
{
    private readonly List<Surface> m_surfaces = new();
    private readonly List<Obstacle> m_obstacles = new();
    private readonly List<Modifier> m_modifiers = new();

    public NavMeshBuilder(NavMeshBuildSettings? settings = null)
    {
        Settings = settings ?? new NavMeshBuildSettings();
    }

    public NavMeshBuildSettings Settings { get; }

    /// <summary>A walkable rectangle between (minX, minZ) and (maxX, maxZ) at floor height <paramref name="height"/>.</summary>
    public NavMeshBuilder AddSurface(Vector2 min, Vector2 max, float height = 0f, int area = NavArea.Walkable, bool carvedByObstacles = true)
    {
        CheckArea(area);
        m_surfaces.Add(new Surface(Vector2.Min(min, max), Vector2.Max(min, max), height, area, carvedByObstacles));
        return this;
    }

    /// <summary>A solid box: <paramref name="center"/> and full <paramref name="size"/> in world units, turned by <paramref name="yawDegrees"/> about Y.</summary>
    public NavMeshBuilder AddObstacle(Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        var radians = yawDegrees * MathF.PI / 180f;
        m_obstacles.Add(new Obstacle(center, Vector3.Abs(size) * 0.5f, MathF.Cos(radians), MathF.Sin(radians)));
        return this;
    }

    /// <summary>Gives the floor inside the rectangle the area <paramref name="area"/>.</summary>
    public NavMeshBuilder AddModifier(Vector2 min, Vector2 max, int area)
    {
        CheckArea(area);
        m_modifiers.Add(new Modifier(Vector2.Min(min, max), Vector2.Max(min, max), area));
        return this;
    }

    public NavMeshData Build()
    {
        if (m_surfaces.Count == 0)
        {
            throw new InvalidOperationException("A navigation mesh needs at least one surface.");
        }

        var cellSize = Settings.CellSize;
        if (!(cellSize > 0f))
        {
            throw new InvalidOperationException($"Cell size must be positive, was {cellSize}.");
        }

        var min = m_surfaces[0].Min;
        var max = m_surfaces[0].Max;
        foreach (var surface in m_surfaces)
        {
            min = Vector2.Min(min, surface.Min);
            max = Vector2.Max(max, surface.Max);
        }

        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize - 1e-4f));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize - 1e-4f));
        var masks = new int[width * depth];
        var heights = new float[width * depth];

        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = z * width + x;
                var center = new Vector2(min.X + (x + 0.5f) * cellSize, min.Y + (z + 0.5f) * cellSize);
                BakeCell(center, out masks[cell], out heights[cell]);
            }
        }

        return new NavMeshData(cellSize, min, width, depth, masks, heights);
    }

    /// <summary>The area bits and floor height of the cell centred on <paramref name="center"/>.</summary>
    private void BakeCell(Vector2 center, out int mask, out float height)
    {
        var carved = 0;
        var free = 0;
        height = 0f;
        var found = false;
        foreach (var surface in m_surfaces)
        {
            if (!surface.Contains(center))
            {
                continue;
            }

            var bit = 1 << surface.Area;
            if (!surface.CarvedByObstacles)
            {
                free |= bit;
            }
            else if (!IsBlocked(center, surface.Height))
            {
                carved |= bit;
            }
            else
            {
                continue;
            }

            if (!found || surface.CarvedByObstacles)
            {
                height = surface.Height;
                found = true;
            }
        }

        foreach (var modifier in m_modifiers)
        {
            if (!modifier.Contains(center))
            {
                continue;
            }

            if (modifier.Area == NavArea.NotWalkable)
            {
                carved = NavArea.NotWalkableBit;
                free = 0;
            }
            else if (carved != 0 && carved != NavArea.NotWalkableBit)
            {
                carved = 1 << modifier.Area;
            }
        }

        mask = carved | free;
    }

    private bool IsBlocked(Vector2 point, float floorHeight)
    {
        var radius = Settings.AgentRadius;
        foreach (var obstacle in m_obstacles)
        {
            var bottom = obstacle.Center.Y - obstacle.HalfSize.Y;
            var top = obstacle.Center.Y + obstacle.HalfSize.Y;
            if (top <= floorHeight + Settings.StepHeight || bottom >= floorHeight + Settings.AgentHeight)
            {
                continue;
            }

            if (obstacle.Covers(point, radius))
            {
                return true;
            }
        }

        return false;
    }

    private static void CheckArea(int area)
    {
        if ((uint)area > 31u)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, "An area index is 0 to 31.");
        }
    }

    private readonly record struct Surface(Vector2 Min, Vector2 Max, float Height, int Area, bool CarvedByObstacles)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    }

    private readonly record struct Modifier(Vector2 Min, Vector2 Max, int Area)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    }

    private readonly record struct Obstacle(Vector3 Center, Vector3 HalfSize, float Cos, float Sin)
    {
        /// <summary>
        /// Whether the footprint grown by <paramref name="margin"/> on every side covers the point. The grown
        /// footprint keeps square corners, so paths bend once at a corner instead of following an arc.
        /// </summary>
        public bool Covers(Vector2 p, float margin)
        {
            var dx = p.X - Center.X;
            var dz = p.Y - Center.Z;
            // Into the box's frame: a yaw of +a turns +Z towards +X.
            var localX = dx * Cos - dz * Sin;
            var localZ = dx * Sin + dz * Cos;
            return MathF.Abs(localX) <= HalfSize.X + margin && MathF.Abs(localZ) <= HalfSize.Z + margin;
        }
    }
}
