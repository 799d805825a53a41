using System.Numerics;
using System.Text;

namespace TinyHavoc.Bench;

/// <summary>
/// The stress level as level-file text: one open 60 × 60 m room, 100 objects of mischief of every type on
/// a 6 m grid, each with its repair spot, and 20 adults each walking a square loop along the lanes between
/// them. The spawn is the room's centre, in a safe zone the grid leaves free, so the baby walking its loop
/// there is never the devil baby and never breaks anything: the level stays in play however long it runs.
/// </summary>
public static class AdultsLevel
{
    public const string Id = "bench_adults";

    /// <summary>Plan cells per side of the room, inside its walls (0.5 m each).</summary>
    public const int RoomCells = 120;

    public const int Adults = 20;

    /// <summary>Objects per row and per column of the grid.</summary>
    public const int GridSide = 10;

    /// <summary>Cells between neighbouring objects; the adults' lanes run halfway between them.</summary>
    public const int Spacing = 12;

    /// <summary>The spawn cell, centre of the safe zone and of the baby's loop: a lane crossing midway between four objects.</summary>
    public const int Centre = RoomCells / 2;

    /// <summary>Half the side of the baby's square loop, in cells.</summary>
    public const int LoopHalfSide = 2;

    private const int SafeZoneSide = 8;

    /// <summary>Adults per row of the grid of their squares' top-left corners.</summary>
    private const int AdultsPerRow = 5;

    private static readonly string[] s_types = ["Washer", "Sink", "Restroom", "TV", "Towels", "Tropheys", "Flower", "Tree", "Pie", "Stove", "Fridge"];

    /// <summary>The baby's loop, corner by corner, in world metres on the floor.</summary>
    public static IReadOnlyList<Vector3> BabyLoop { get; } =
    [
        CellToWorld(Centre - LoopHalfSide, Centre - LoopHalfSide),
        CellToWorld(Centre + LoopHalfSide, Centre - LoopHalfSide),
        CellToWorld(Centre + LoopHalfSide, Centre + LoopHalfSide),
        CellToWorld(Centre - LoopHalfSide, Centre + LoopHalfSide),
    ];

    public static string Text()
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
        for (var i = 0; i < GridSide * GridSide; i++)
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
        for (var i = 0; i < Adults; i++)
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
    public static Vector3 CellToWorld(float column, float row) =>
        new((column + 0.5f) * 0.5f, 0f, (RoomCells + 2 - row - 0.5f) * 0.5f);

    private static void WritePlan(StringBuilder text)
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

    // Objects sit at lane midpoints (6 + 12k); the repair spot is 1 m toward the camera.
    private static void WriteObject(StringBuilder text, int index)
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
    // the squares start from lanes 1 to 7, each from its own crossing, so their far sides stay off the walls.
    // Speeds differ so that the adults do not reach their corners all in the same frame.
    private static void WriteAdult(StringBuilder text, int index)
    {
        var left = Spacing * (1 + index % AdultsPerRow * 3 / 2);
        var top = Spacing * (1 + index / AdultsPerRow * 2);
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
