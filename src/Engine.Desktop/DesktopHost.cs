using Raylib_cs;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Reactive;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Runs a world in a native window: real frame time, input from the window, drawing in the render
/// phase of each frame, screenshots on F12 or on request. Closing the window ends <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : IFrameSystem, IDisposable
{
    private readonly List<IDesktopLayer> m_layers = new();
    private readonly ILog m_log;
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
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFramesPerSecond);

        Input = new RaylibInput();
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
            World.Tick(Options.FixedFrameTime ?? Raylib.GetFrameTime());
            FramesRun++;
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

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            m_screenshotPath ??= Path.Combine(Environment.CurrentDirectory, $"screenshot-{world.Time.FrameCount}.png");
        }

        if (m_screenshotPath != null)
        {
            // The frame's last shapes are still batched; the screenshot must see them.
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot(m_screenshotPath);
            m_screenshotPath = null;
        }

        Raylib.EndDrawing();
    }

    private void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                m_log.Error($"DesktopHost: could not write the screenshot {path}");
                return;
            }

            m_log.Info($"Screenshot written to {path}");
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
        Raylib.CloseWindow();
    }
}
