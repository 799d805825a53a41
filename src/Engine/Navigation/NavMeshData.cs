using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// A baked navigation grid: square cells on the ground plane, each with the bit mask of the areas
/// present there (0 where there is no floor or an obstacle stands) and the height of its floor.
/// Made by <see cref="NavMeshBuilder"/>, put in use with <see cref="NavMesh.Load"/>.
/// </summary>
public sealed class NavMeshData
{
    private readonly int[] m_areaMasks;
    private readonly float[] m_heights;

    internal NavMeshData(float cellSize, Vector2 origin, int width, int depth, int[] areaMasks, float[] heights)
    {
        CellSize = cellSize;
        Origin = origin;
        Width = width;
        Depth = depth;
        m_areaMasks = areaMasks;
        m_heights = heights;
    }

    public float CellSize { get; }

    /// <summary>The (x, z) corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    public int CellCount => Width * Depth;

    /// <summary>The areas of the cell under <paramref name="point"/> as a bit mask; 0 off the grid.</summary>
    public int GetAreaMask(Vector3 point)
    {
        var x = CellX(point.X);
        var z = CellZ(point.Z);
        return InGrid(x, z) ? m_areaMasks[z * Width + x] : 0;
    }

    internal int CellX(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);

    internal int CellZ(float z) => (int)MathF.Floor((z - Origin.Y) / CellSize);

    internal bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    internal int[] AreaMasks => m_areaMasks;

    internal int AreaMaskOf(int cell) => m_areaMasks[cell];

    internal float HeightOf(int cell) => m_heights[cell];

    /// <summary>Whether an agent whose enterable bits are <paramref name="enterable"/> may stand on cell (x, z).</summary>
    internal bool IsOpen(int x, int z, int enterable) => InGrid(x, z) && (m_areaMasks[z * Width + x] & enterable) != 0;

    internal bool IsOpen(Vector3 point, int enterable) => IsOpen(CellX(point.X), CellZ(point.Z), enterable);

    internal Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, m_heights[cell], Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>The point with its height set to the floor of the cell under it (unchanged off the grid).</summary>
    internal Vector3 OnFloor(Vector3 point)
    {
        var x = CellX(point.X);
        var z = CellZ(point.Z);
        return InGrid(x, z) ? point with { Y = m_heights[z * Width + x] } : point;
    }
}
