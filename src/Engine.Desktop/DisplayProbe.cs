using System.Runtime.InteropServices;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Whether a window can open here. On Linux, Raylib's window layer talks to X only, and when it finds no X
/// display its window set-up goes on regardless and crashes the process inside InitWindow; so an X connection
/// is tried first (and closed at once).
/// </summary>
public static unsafe class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>True when windows can open; otherwise false, with what is missing in <paramref name="problem"/>.</summary>
    public static bool CanOpenWindows(out string problem)
    {
        problem = string.Empty;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (string.IsNullOrEmpty(display))
        {
            problem = "No display was found: DISPLAY is not set.";
            return false;
        }

        if (!NativeLibrary.TryLoad(X11Library, out var library))
        {
            problem = $"No display can be opened: {X11Library} is not installed.";
            return false;
        }

        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            // A null name makes Xlib read DISPLAY from the C environment, as the window layer will.
            var connection = open(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                problem = $"No display was found: DISPLAY={display} cannot be opened.";
                return false;
            }

            close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
