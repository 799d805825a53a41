using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Session;

/// <summary>A shipped level played headless through a session on a 540 × 960 screen, with scripted keys and fingers.</summary>
internal sealed class SessionRig : IDisposable
{
    private const int StickFinger = 7;

    private bool m_isFingerOnStick;

    /// <summary>The level's own rules are checked without its adults unless asked; the adults have their own tests.</summary>
    public SessionRig(string levelId, bool withAdults = false)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        Host.World.ExceptionHandler = exception => throw exception;
        InputState.Of(Host.World).Backend = Input;
        UiSystem.Of(Host.World);
        Session = new GameSession(Host.World, new SessionSetup
        {
            LevelId = levelId,
            Configs = LoadConfigs(Host),
            Preferences = Preferences,
            WithAdults = withAdults,
            Haptics = new HapticsService(Haptics),
        });
        Host.Step();
    }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Where the session keeps the user's progress.</summary>
    public MemoryPreferences Preferences { get; } = new();

    public RecordingHapticsBackend Haptics { get; } = new();

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new() { ScreenSize = new Vector2(540f, 960f) };

    public GameSession Session { get; }

    public BabyPlayer Baby => Session.Baby;

    public Vector3 BabyPosition => Baby.BabyController.Transform.Position;

    /// <summary>
    /// Puts a finger on the stick's ring and drags it to <paramref name="deflection"/> (screen axes, length up
    /// to 1), as a player does; the first call touches the ring's centre and drags from the next call on.
    /// </summary>
    public void HoldStick(Vector2 deflection)
    {
        var ring = Session.Stick.Background;
        var canvas = ring.RootCanvas!;
        if (!m_isFingerOnStick)
        {
            Input.Press(StickFinger, canvas.CanvasToScreen(ring.CanvasPosition));
            m_isFingerOnStick = true;
            return;
        }

        Input.Move(StickFinger, canvas.CanvasToScreen(ring.CanvasPosition + deflection * ring.SizeDelta * 0.5f));
    }

    public void LiftStick()
    {
        Input.Release(StickFinger);
        m_isFingerOnStick = false;
    }

    /// <summary>The shipped configurations.</summary>
    public static IReadOnlyList<ConfigAsset> LoadConfigs(HeadlessHost host)
    {
        var request = SessionConfigs.Load(host.World);
        host.RunUntil(() => request.IsDone, 1f);
        return request.Result ?? throw new InvalidOperationException(request.Error);
    }

    public void Dispose() => Session.Dispose();
}
