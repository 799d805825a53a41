using Raylib_cs;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Reactive;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Runs a world in a native window: real frame time, input from the window, drawing in the render
/// phase of each frame, screenshots on F12 (into the options' folder) or on request. Closing the window
/// ends <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : IFrameSystem, IDisposable
{
    private readonly List<IDesktopLayer> m_layers = new();
    private readonly ILog m_log;
    private readonly FrameRateSettings m_frameRate;
    private readonly FrameRateMeter m_meter;
    private int m_appliedFrameRateVersion;
    private string? m_screenshotPath;
    private bool m_stopRequested;
    private bool m_disposed;

    /// <exception cref="DisplayUnavailableException">There is no display to open the window on.</exception>
    public DesktopHost(World world, DesktopHostOptions options, ILog log)
    {
        if (!DisplayProbe.CanOpenWindows(out var problem))
        {
            throw new DisplayUnavailableException(problem);
        }

        World = world;
        Options = options;
        m_log = log;
        var flags = ConfigFlags.Msaa4xHint;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        RaylibLog.RouteTo(log);
        RaylibOwnFiles.Refuse();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFramesPerSecond);

        m_frameRate = FrameRateSettings.Of(world);
        m_appliedFrameRateVersion = m_frameRate.Version;
        m_meter = FrameRateMeter.Of(world);
        RenderQuality.Of(world).Mode = options.Quality;
        Input = new RaylibInput(log);
        InputState.Of(world).Backend = Input;
        world.AddSystem(FramePhase.Render, this);
        WorldProviders.MakeCurrent(world);
    }

    public World World { get; }

    public DesktopHostOptions Options { get; }

    public RaylibInput Input { get; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public long FramesRun { get; private set; }

    /// <summary>Whether the last screenshot was written; null before the first one is taken.</summary>
    public bool? LastScreenshotWritten { get; private set; }

    /// <summary>Raised once, when the first frame has been drawn and the window answers input.</summary>
    public event Action? FirstFrameShown;

    public void AddLayer(IDesktopLayer layer) => m_layers.Add(layer);

    /// <summary>Writes a PNG of the next frame drawn.</summary>
    public void RequestScreenshot(string path) => m_screenshotPath = path;

    public void Stop() => m_stopRequested = true;

    /// <summary>Runs frames until the window is closed, <see cref="Stop"/> is called or <paramref name="maxFrames"/> have run.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        while (!m_stopRequested && FramesRun < maxFrames && !Raylib.WindowShouldClose())
        {
            WorldProviders.MakeCurrent(World);
            ApplyFrameRate();
            MeasureFrameRate();
            World.Tick(Options.FixedFrameTime ?? Raylib.GetFrameTime());
            FramesRun++;
        }
    }

    // Raylib averages the rate over its last frames; the first frames have none yet.
    private void MeasureFrameRate()
    {
        var measured = Raylib.GetFPS();
        m_meter.FramesPerSecond = Options.FixedFrameTime == null && measured > 0 ? measured : null;
    }

    // A run stepping a fixed time per frame is a recording: it runs as fast as it draws, whatever the game asks.
    private void ApplyFrameRate()
    {
        if (m_frameRate.Version == m_appliedFrameRateVersion)
        {
            return;
        }

        m_appliedFrameRateVersion = m_frameRate.Version;
        if (Options.FixedFrameTime != null)
        {
            return;
        }

        if (m_frameRate.TargetFrameRate is { } target)
        {
            Raylib.SetTargetFPS(target);
        }

        if (m_frameRate.VSync == true)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else if (m_frameRate.VSync == false)
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    void IFrameSystem.RunFrame(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (var i = 0; i < m_layers.Count; i++)
        {
            m_layers[i].Draw(this);
        }

        if (InputState.Of(world).WasPressed(Key.F12))
        {
            m_screenshotPath ??= NextScreenshotPath();
        }

        if (m_screenshotPath != null)
        {
            // The frame's last shapes are still batched; the screenshot must see them.
            Rlgl.DrawRenderBatchActive();
            LastScreenshotWritten = SaveScreenshot(m_screenshotPath);
            m_screenshotPath = null;
        }

        Raylib.EndDrawing();
        if (FramesRun == 0)
        {
            FirstFrameShown?.Invoke();
        }
    }

    private string NextScreenshotPath()
    {
        var folder = Options.ScreenshotFolder ?? Environment.CurrentDirectory;
        for (var number = 1; ; number++)
        {
            var path = Path.Combine(folder, $"screenshot-{number:000}.png");
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return path;
            }
        }
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            var png = ScreenAsPng();
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, png);
            m_log.Info($"Screenshot written to {path}");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            m_log.Error($"The screenshot {path} could not be written: {exception.Message}");
            return false;
        }
    }

    private static unsafe byte[] ScreenAsPng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            // The literal's bytes end in a zero, as C wants.
            fixed (byte* type = ".png"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (data == null)
            {
                throw new InvalidOperationException("the screen could not be encoded as PNG");
            }

            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        World.RemoveSystem(FramePhase.Render, this);
        Input.Dispose();
        Raylib.CloseWindow();
    }
}
