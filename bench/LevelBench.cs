using System.Diagnostics;
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The five-room house (level_02) played headless by the scripted route that breaks every object and picks up
/// every coin and bonus on the way. The level
/// is played from the session's start, then replayed from the same random state, each play timed, until two
/// plays in a row agree (see <see cref="SteadyState"/>). Five more replays are each measured over their
/// play, from a second after the start to the frame before the last object completes, and the median printed. The first second and the win's
/// finish (the frame that decides it, the camera cut, the wait for the result, the win sound), which come
/// once a level, are left out. So are, from the bytes per frame, the frames of a pick-up or of a bonus's start
/// or end (a coin saves the user at once), which are counted and printed on their own. The adults stay out: the route breaks objects in plain sight, and the adults'
/// cost has its own bench.
/// </summary>
public static class LevelBench
{
    public const string LevelId = "level_02";

    private const int EdgeFrames = 60;
    private const int MeasuredPlays = 5;
    private const float TimeoutSeconds = 600f;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        var input = new ScriptedInput { ScreenSize = new Vector2(540f, 960f) };
        InputState.Of(host.World).Backend = input;
        UiSystem.Of(host.World);
        var configs = SessionConfigs.Load(host.World);
        host.RunUntil(() => configs.IsDone, 1f);
        using var session = new GameSession(host.World, new SessionSetup
        {
            LevelId = LevelId,
            Configs = configs.Result ?? throw new InvalidOperationException(configs.Error),
            Preferences = new MemoryPreferences(),
            WithAdults = false,
        });

        // Every play starts from the same random state, so that each is the same play, frame for frame.
        var random = session.Container.Resolve<GameRandom>();
        var start = random.State;
        void Replay()
        {
            session.Replay();
            random.State = start;
            host.Step(2);
        }

        var warmUp = new SteadyState();
        Play play;
        do
        {
            play = PlayThrough(host, session, input);
            Replay();
        }
        while (!warmUp.Add(play.Seconds, play.Frames));

        var results = new Measure.Result[MeasuredPlays];
        var events = new EventFrames();
        for (var i = 0; i < results.Length; i++)
        {
            results[i] = MeasurePlay(host, session, input, play.DecidingFrame, events).After(warmUp);
            Replay();
        }

        Measure.PrintFrames(Measure.Median(results));
        Measure.Print("pickup_event_frames", events.Frames / MeasuredPlays);
        Measure.Print("alloc_bytes_per_pickup_event", events.Frames == 0 ? 0 : (double)events.Bytes / events.Frames);
    }

    // The play's frames from a second after its start to the frame before the one that decides it, which must be the warm-up's.
    private static Measure.Result MeasurePlay(HeadlessHost host, GameSession session, ScriptedInput input, int decidingFrame, EventFrames events)
    {
        using var route = new ScriptedRoute(session, input, picksUpAll: true);
        var pickups = new PickupEvents(session);
        host.Step(EdgeFrames);
        var frames = decidingFrame - 1 - EdgeFrames;
        var eventFrames = events.Frames;
        long steadyBytes = 0;
        var result = Measure.Timed(frames, count =>
        {
            for (var i = 0; i < count; i++)
            {
                var before = pickups.Take();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (pickups.Take() != before)
                {
                    events.Add(bytes);
                }
                else
                {
                    steadyBytes += bytes;
                }
            }
        });
        result = result with { AllocBytesPerUnit = (double)steadyBytes / (frames - (events.Frames - eventFrames)) };
        host.Step();
        if (!session.Level.IsFinishing)
        {
            throw new InvalidOperationException("The measured replay did not decide its level in the frame the plays before it did.");
        }

        if (!host.RunUntil(() => session.Outcome == LevelOutcome.Won, TimeoutSeconds))
        {
            throw new InvalidOperationException("The replayed route did not win the level.");
        }

        return result;
    }

    // One play from the route's start to the win report, and the frame in which its last object completed.
    private static Play PlayThrough(HeadlessHost host, GameSession session, ScriptedInput input)
    {
        using var route = new ScriptedRoute(session, input, picksUpAll: true);
        var started = Stopwatch.GetTimestamp();
        var frames = 0;
        var decidingFrame = 0;
        while (session.Outcome != LevelOutcome.Won)
        {
            if (frames * host.TimeStep > TimeoutSeconds)
            {
                throw new InvalidOperationException($"The route did not win {LevelId}: {route.StopsLeft} stops left.");
            }

            host.Step();
            frames++;
            if (decidingFrame == 0 && session.Level.IsFinishing)
            {
                decidingFrame = frames;
            }
        }

        return new Play(frames, decidingFrame, Stopwatch.GetElapsedTime(started).TotalSeconds);
    }

    private readonly record struct Play(int Frames, int DecidingFrame, double Seconds);

    /// <summary>The pick-up frames of the measured plays and what they allocated.</summary>
    private sealed class EventFrames
    {
        public int Frames { get; private set; }

        public long Bytes { get; private set; }

        public void Add(long bytes)
        {
            Frames++;
            Bytes += bytes;
        }
    }
}
