using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The level's objects of mischief filed by square cells of the ground plane, one grid per world shared by
/// every adult's <see cref="WatchTrigger"/>, so that an adult looks only at the objects in the cells its cone
/// covers. It files the list the last adult set up watches; an adult watching another list is told to look
/// at all of it. The first query of a frame refiles the objects that moved; a query reaches a margin past
/// the box it is given, so an object moved later in the same frame is still found.
/// </summary>
public sealed class SeeableGrid
{
    /// <summary>Metres per cell side: about an adult's range.</summary>
    private const float CellSize = 4f;

    private const float InverseCellSize = 1f / CellSize;

    /// <summary>Metres a query reaches past its box.</summary>
    private const float Margin = 1f;

    // Far beyond any level; an object past it is kept with the strays, which every query reads.
    private const float MaxCoordinate = 1e6f;

    /// <summary>The key of no cell: cell numbers stay far inside an int.</summary>
    private const long Stray = long.MinValue;

    private readonly World m_world;
    private readonly Dictionary<long, List<int>> m_cells = new();
    private readonly List<int> m_strays = new();
    private readonly List<MischeafObject> m_filed = new();
    private readonly List<long> m_keys = new();
    private long m_refreshedFrame = -1;

    private SeeableGrid(World world)
    {
        m_world = world;
    }

    /// <summary>The filed list, in the order the adults report its objects.</summary>
    private List<MischeafObject> Objects { get; set; } = new();

    /// <summary>The world's grid, filing <paramref name="objects"/> from now on.</summary>
    public static SeeableGrid Of(World world, List<MischeafObject> objects)
    {
        var grid = world.GetFeature(static w => new SeeableGrid(w));
        if (!ReferenceEquals(grid.Objects, objects))
        {
            grid.Objects = objects;
            grid.m_refreshedFrame = -1;
            grid.Rebuild();
        }

        return grid;
    }

    /// <summary>
    /// Adds to <paramref name="indices"/> the positions in <paramref name="objects"/> of the objects that may
    /// lie in the box, each once, in no order; false, adding nothing, when this grid does not file that list
    /// as it is now (another list, or one that changed length this frame) or the box is not finite: then the
    /// caller looks at every object.
    /// </summary>
    public bool Query(List<MischeafObject> objects, Vector2 min, Vector2 max, List<int> indices)
    {
        if (!ReferenceEquals(objects, Objects))
        {
            return false;
        }

        Refresh();
        if (m_filed.Count != Objects.Count ||
            !TryCell(min - new Vector2(Margin), out var minX, out var minZ) || !TryCell(max + new Vector2(Margin), out var maxX, out var maxZ))
        {
            return false;
        }

        indices.AddRange(m_strays);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (m_cells.TryGetValue(Key(x, z), out var cell))
                {
                    indices.AddRange(cell);
                }
            }
        }

        return true;
    }

    private void Refresh()
    {
        var frame = m_world.Time.FrameCount;
        if (m_refreshedFrame == frame)
        {
            return;
        }

        m_refreshedFrame = frame;
        if (m_filed.Count != Objects.Count)
        {
            Rebuild();
            return;
        }

        for (var i = 0; i < Objects.Count; i++)
        {
            var key = KeyOf(Objects[i]);
            if (key != m_keys[i] || !ReferenceEquals(Objects[i], m_filed[i]))
            {
                Unfile(i);
                File(i, key);
            }
        }
    }

    private void Rebuild()
    {
        foreach (var cell in m_cells.Values)
        {
            cell.Clear();
        }

        m_strays.Clear();
        m_filed.Clear();
        m_keys.Clear();
        for (var i = 0; i < Objects.Count; i++)
        {
            m_filed.Add(Objects[i]);
            m_keys.Add(0);
            File(i, KeyOf(Objects[i]));
        }
    }

    /// <summary>Files the object at <paramref name="index"/> under <paramref name="key"/>; <see cref="Stray"/> puts it with the strays.</summary>
    private void File(int index, long key)
    {
        m_filed[index] = Objects[index];
        m_keys[index] = key;
        if (key == Stray)
        {
            m_strays.Add(index);
            return;
        }

        if (!m_cells.TryGetValue(key, out var cell))
        {
            cell = new List<int>();
            m_cells.Add(key, cell);
        }

        cell.Add(index);
    }

    private void Unfile(int index)
    {
        var key = m_keys[index];
        if (key == Stray)
        {
            m_strays.Remove(index);
        }
        else
        {
            m_cells[key].Remove(index);
        }
    }

    private static long KeyOf(MischeafObject seeable)
    {
        var position = seeable.Transform.Position;
        return TryCell(new Vector2(position.X, position.Z), out var x, out var z) ? Key(x, z) : Stray;
    }

    private static bool TryCell(Vector2 point, out int x, out int z)
    {
        x = z = 0;
        if (!(Math.Abs(point.X) <= MaxCoordinate && Math.Abs(point.Y) <= MaxCoordinate))
        {
            return false;
        }

        x = (int)MathF.Floor(point.X * InverseCellSize);
        z = (int)MathF.Floor(point.Y * InverseCellSize);
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
