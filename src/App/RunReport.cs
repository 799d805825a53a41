using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.App;

/// <summary>
/// What a run came to, as <c>--report</c> writes it: the level and its outcome, the frames and seconds of game
/// time played, the objects done, where the baby ended, whether that is walkable floor, and the house's extent on
/// the floor plane. Without a level, or before its session started, the level's parts are null and zero.
/// </summary>
public sealed record RunReport
{
    private const int WalkableMask = 1 << NavArea.Walkable;

    /// <summary>The level's id; null for the demonstration room or the empty headless world.</summary>
    public string? Level { get; init; }

    /// <summary>"won", "lost" or "none" (still in play, or no level).</summary>
    public string Outcome { get; init; } = "none";

    public long Frames { get; init; }

    /// <summary>Scaled game time, the clock the level plays by, to the millisecond (the float clock gathers dust past that).</summary>
    public double GameSeconds { get; init; }

    public int ObjectsDone { get; init; }

    public int ObjectsTotal { get; init; }

    public Point? BabyPosition { get; init; }

    /// <summary>The navigation mesh has its "Walkable" area right under the baby.</summary>
    public bool? OnWalkableFloor { get; init; }

    /// <summary>Every floor and wall of the built house, on the floor plane.</summary>
    public Area? HouseBounds { get; init; }

    public static RunReport Of(World world, string? levelId, GameCoreModule? core) =>
        Of(world, levelId, core?.PlayedLevel, core?.Outcome ?? LevelOutcome.None);

    public static RunReport Of(World world, string? levelId, IPlayedLevel? session, LevelOutcome outcome)
    {
        var report = new RunReport { Level = levelId, Frames = world.Time.FrameCount, GameSeconds = Math.Round(world.Time.Time, 3) };
        if (session == null)
        {
            return report;
        }

        var total = session.Built.MischeafObjects.Count;
        var baby = session.Baby.BabyController.Transform.Position;
        return report with
        {
            Outcome = outcome.ToString().ToLowerInvariant(),
            ObjectsTotal = total,
            ObjectsDone = total - session.Level.MischeafObjects.Count,
            BabyPosition = new Point(baby.X, baby.Y, baby.Z),
            OnWalkableFloor = NavMesh.Of(world).SamplePosition(baby, 0f, WalkableMask, out _),
            HouseBounds = HouseExtent.Of(session.Built),
        };
    }

    public readonly record struct Point(float X, float Y, float Z);

    public readonly record struct FloorPoint(float X, float Z);

    public readonly record struct Area(FloorPoint Min, FloorPoint Max);
}
