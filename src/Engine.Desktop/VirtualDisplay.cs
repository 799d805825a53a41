using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// An Xvfb server for runs without a display (tests, benches, CI): Xvfb picks a free display number
/// itself and reports it when it is ready to accept connections. Disposing stops the server.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int StartTimeoutMilliseconds = 10000;

    private readonly Process m_server;

    private VirtualDisplay(Process server, string name)
    {
        m_server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, e.g. ":3".</summary>
    public string Name { get; }

    /// <summary>Whether this process already has a display to open windows on (a DISPLAY naming no server does not count).</summary>
    public static bool HasDisplay => DisplayProbe.CanOpenWindows(out _);

    /// <summary>Starts a virtual display when there is no display; null when one is there already.</summary>
    public static VirtualDisplay? StartIfNeeded(int width = 1280, int height = 1024) => HasDisplay ? null : Start(width, height);

    public static VirtualDisplay Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Without -noreset the server resets when its last window closes, and a window opened just then fails.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
        {
            info.ArgumentList.Add(argument);
        }

        Process server;
        try
        {
            server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("No display is set and Xvfb could not be started (install the xvfb package).", exception);
        }

        // Xvfb writes its diagnostics to stderr; drain it so that it never blocks on a full pipe.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeoutMilliseconds) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not report a display.");
        }

        return new VirtualDisplay(server, ":" + line.Result.Trim());
    }

    /// <summary>Makes windows of this process open on the virtual display (native code reads the C environment).</summary>
    public void UseInThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        if (SetEnv("DISPLAY", Name, 1) != 0)
        {
            throw new InvalidOperationException("Could not set DISPLAY for the native libraries.");
        }
    }

    public void Dispose() => Stop(m_server);

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(StartTimeoutMilliseconds);
        }

        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
