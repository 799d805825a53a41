using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Session;

[Collection(AllocationCollection.Name)]
public sealed class SteadyPlayTests
{
    private const int StartFrames = 60;
    /// <summary>
    /// Five minutes at 60 frames a second, 18000 frames, so a replay that never gets decided still
    /// ends the loop.
    /// </summary>
    private const int MostFrames = 300 * 60;

    public static TheoryData<string> ShippedLevels()
    {
        var levels = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetCatalog.DefaultContentRoot, "levels"), "*.level"))
        {
            levels.Add(Path.GetFileNameWithoutExtension(file));
        }

        return levels;
    }

    // Breaks, key pick-ups and their sounds, analytics steps, a running bonus: the play between a level's
    // start and its deciding frame, once a first play has warmed everything up, allocates nothing but in the
    // frames where a coin (its value saved at once) or a bonus is picked up, or a bonus starts or ends.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_replayed_level_allocates_nothing_from_its_first_second_to_its_last_break(string levelId)
    {
        using var rig = new SessionRig(levelId);
        var random = rig.Session.Container.Resolve<GameRandom>();
        var start = random.State;
        // The warm-up plays the same play the replay plays, so that every path the replay takes has run once.
        using (new ScriptedRoute(rig.Session, rig.Input, picksUpAll: true))
        {
            Assert.True(rig.Host.RunUntil(() => rig.Session.Outcome == LevelOutcome.Won, 300f), "the first play was not won");
        }

        // A frame of the first measured replay may still fill a cache the process shares with the tests running
        // alongside; what the level itself allocates comes back on every replay, so a second one must be clean.
        var allocated = MeasureReplay(rig, random, start);
        if (allocated.Count > 0)
        {
            allocated = MeasureReplay(rig, random, start);
        }

        Assert.Empty(allocated);
    }

    private static List<(long Frame, long Bytes)> MeasureReplay(SessionRig rig, GameRandom random, RandomState start)
    {
        rig.Session.Replay();
        random.State = start;
        rig.Host.Step(2);
        using var route = new ScriptedRoute(rig.Session, rig.Input, picksUpAll: true);
        var events = new PickupEvents(rig.Session);
        rig.Host.Step(StartFrames);
        var allocated = new List<(long Frame, long Bytes)>();
        var eventFrames = 0;
        for (var frame = 0; frame < MostFrames && !rig.Session.Level.IsFinishing; frame++)
        {
            var snapshot = events.Take();
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (events.Take() != snapshot)
            {
                eventFrames++;
            }
            else if (bytes > 0 && !rig.Session.Level.IsFinishing)
            {
                allocated.Add((rig.Host.World.Time.FrameCount, bytes));
            }
        }

        Assert.True(rig.Session.Level.IsFinishing, $"the replay was not decided: {route.StopsLeft} stops left");
        Assert.True(eventFrames > 0, "the replay picked nothing up");
        return allocated;
    }
}
