using System.Numerics;
using System.Text;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Bench;

/// <summary>
/// The stress level as level-file text: one open square room, the objects of mischief of every type on a
/// 6 m grid, each with its repair spot, and the adults each walking a square loop along the lanes between
/// them; the room grows with the objects (60 × 60 m for 100). The spawn is a lane crossing at the room's
/// centre, in a safe zone the grid leaves free, so the baby walking its loop there is never the devil baby
/// and never breaks anything: the level stays in play however long it runs. A level past the limits of one
/// file (more than 128 objects or 32 adults) is written as several files that differ only in their objects
/// and adults, each read by the game's own reader, and put together; a grid too wide for a plan at 6 m packs
/// its objects 5 m apart.
/// </summary>
public sealed class AdultsLevel
{
    public const string Id = "bench_adults";

    /// <summary>Cells between neighbouring objects while the room fits a plan; the adults' lanes run halfway between them.</summary>
    private const int WideSpacing = 12;

    private const int NarrowSpacing = 10;

    /// <summary>Half the side of the baby's square loop, in cells.</summary>
    public const int LoopHalfSide = 2;

    private const int SafeZoneSide = 8;

    private static readonly string[] s_types = ["Washer", "Sink", "Restroom", "TV", "Towels", "Tropheys", "Flower", "Tree", "Pie", "Stove", "Fridge"];

    /// <summary>Adults per row of the grid of their squares' top-left corners.</summary>
    private readonly int m_adultsPerRow;

    /// <summary>Rows of that grid; adults beyond its places share them again.</summary>
    private readonly int m_adultRows;

    public AdultsLevel(int adults, int objects)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(adults, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(objects, 1);
        Adults = adults;
        Objects = objects;
        GridSide = Math.Max(6, (int)Math.Ceiling(Math.Sqrt(objects)));
        Spacing = GridSide * WideSpacing + 2 <= LevelLimits.MaxPlanColumns ? WideSpacing : NarrowSpacing;
        RoomCells = GridSide * Spacing;
        if (RoomCells + 2 > LevelLimits.MaxPlanColumns)
        {
            throw new ArgumentOutOfRangeException(nameof(objects), objects, "The stress room holds at most 625 objects.");
        }

        Centre = Spacing * (GridSide / 2);

        // A square starts at lane 1 + 3/2 column or 1 + 2 rows and spans two lanes, so its far side stays off the walls.
        m_adultsPerRow = (GridSide - 4) * 2 / 3 + 1;
        m_adultRows = (GridSide - 2) / 2;
        BabyLoop =
        [
            CellToWorld(Centre - LoopHalfSide, Centre - LoopHalfSide),
            CellToWorld(Centre + LoopHalfSide, Centre - LoopHalfSide),
            CellToWorld(Centre + LoopHalfSide, Centre + LoopHalfSide),
            CellToWorld(Centre - LoopHalfSide, Centre + LoopHalfSide),
        ];
    }

    public int Adults { get; }

    public int Objects { get; }

    /// <summary>Cells between neighbouring objects; the adults' lanes run halfway between them.</summary>
    public int Spacing { get; }

    /// <summary>Objects per row and per column of the grid; the last row may be short.</summary>
    public int GridSide { get; }

    /// <summary>Plan cells per side of the room, inside its walls (0.5 m each).</summary>
    public int RoomCells { get; }

    /// <summary>The spawn cell, centre of the safe zone and of the baby's loop: a lane crossing midway between four objects.</summary>
    public int Centre { get; }

    /// <summary>The baby's loop, corner by corner, in world metres on the floor.</summary>
    public IReadOnlyList<Vector3> BabyLoop { get; }

    /// <summary>The whole level, read from as many files as its counts need.</summary>
    public LevelDescription Describe()
    {
        var files = Math.Max(Chunks(Objects, LevelLimits.MaxObjects), Chunks(Adults, LevelLimits.MaxAdults));
        var objects = new List<MischeafObjectDescription>();
        var adults = new List<AdultDescription>();
        LevelDescription? first = null;
        for (var file = 0; file < files; file++)
        {
            var part = LevelFileParser.Parse(Id + LevelFileParser.Extension, Text(Share(Objects, file, files), Share(Adults, file, files)));
            first ??= part;
            objects.AddRange(part.MischeafObjects);
            adults.AddRange(part.Adults);
        }

        return first! with { MischeafObjects = objects, Adults = adults };
    }

    private static int Chunks(int count, int perFile) => (count + perFile - 1) / perFile;

    /// <summary>The range of <paramref name="count"/> items file <paramref name="file"/> of <paramref name="files"/> holds.</summary>
    private static Range Share(int count, int file, int files) => new(count * file / files, count * (file + 1) / files);

    private string Text(Range objects, Range adults)
    {
        var text = new StringBuilder();
        Line(text, "[level]");
        Line(text, "name = Adults Stress");
        Line(text, $"spawn = {Centre}, {Centre}");
        Line(text, "background = 0 #BFE6FF, 1 #FFF1D6");
        Line(text, "");
        Line(text, "[rooms]");
        Line(text, "hall letter=h floor=#E0D6C3");
        Line(text, "");
        Line(text, "[plan]");
        WritePlan(text);
        for (var i = objects.Start.Value; i < objects.End.Value; i++)
        {
            WriteObject(text, i);
        }

        Line(text, "[safeZones]");
        Line(text, $"spawn_zone at={Centre},{Centre} size={SafeZoneSide},{SafeZoneSide}");
        Line(text, "");
        Line(text, "[adults]");
        Line(text, "lookAtDuration = 0.5");
        Line(text, "stayDuration = 1");
        Line(text, "");
        for (var i = adults.Start.Value; i < adults.End.Value; i++)
        {
            WriteAdult(text, i);
        }

        Line(text, "[followCamera]");
        Line(text, "offset = 0, 10, -4.5");
        Line(text, "fieldOfView = 45");
        Line(text, "");
        Line(text, "[clearShot]");
        Line(text, $"overview at={Centre},{RoomCells} height=30 fieldOfView=60");
        return text.ToString();
    }

    /// <summary>The centre of plan cell (<paramref name="column"/>, <paramref name="row"/>) on the floor.</summary>
    public Vector3 CellToWorld(float column, float row) =>
        new((column + 0.5f) * 0.5f, 0f, (RoomCells + 2 - row - 0.5f) * 0.5f);

    private void WritePlan(StringBuilder text)
    {
        var side = RoomCells + 2;
        Line(text, new string('#', side));
        var floorRow = "#" + new string('h', RoomCells) + "#";
        for (var row = 0; row < RoomCells; row++)
        {
            Line(text, floorRow);
        }

        Line(text, new string('=', side));
        Line(text, "");
    }

    // Objects sit at lane midpoints (half a spacing past each lane); the repair spot is 1 m toward the camera.
    private void WriteObject(StringBuilder text, int index)
    {
        var column = Spacing / 2 + Spacing * (index % GridSide);
        var row = Spacing / 2 + Spacing * (index / GridSide);
        var type = s_types[index % s_types.Length];
        Line(text, $"[object thing_{index}]");
        Line(text, $"type = {type}");
        Line(text, $"at = {column}, {row}");
        Line(text, "yaw = 180");
        Line(text, "color = #90A4AE");
        if (type == "TV")
        {
            Line(text, "colors = #FF5252, #40C4FF");
        }

        Line(text, $"point = {column},{row + 2} adultAnimation=RepairLow");
        Line(text, "");
    }

    // Each adult walks a 12 × 12 m square whose corners are lane crossings, with a look about at every corner;
    // the squares start each from its own crossing, so their far sides stay off the walls.
    // Speeds differ so that the adults do not reach their corners all in the same frame.
    private void WriteAdult(StringBuilder text, int index)
    {
        var place = index % (m_adultsPerRow * m_adultRows);
        var left = Spacing * (1 + place % m_adultsPerRow * 3 / 2);
        var top = Spacing * (1 + place / m_adultsPerRow * 2);
        var right = left + 2 * Spacing;
        var bottom = top + 2 * Spacing;
        Line(text, $"[adult grown_up_{index}]");
        Line(text, "color = #7E57C2");
        Line(text, FormattableString.Invariant($"speed = {1.2f + 0.1f * (index % 4):0.0}"));
        Line(text, "angularSpeed = 240");
        Line(text, "acceleration = 8");
        Line(text, "hearingRadius = 2.5");
        Line(text, "detectRaycastDistance = 6");
        Line(text, "detectRaycastAngle = 30");
        foreach (var (column, row) in new[] { (left, top), (right, top), (right, bottom), (left, bottom) })
        {
            Line(text, $"waypoint = {column},{row} waitDuration=0.5 rotationRangeOy=-45,45 rotationDuration=1");
        }

        Line(text, "");
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
