using System.Runtime.InteropServices;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Presses of the left mouse button as the X server sent them, read on an X connection of our own. Raylib keeps
/// only the button's state from one frame to the next, so a click pressed and let go in between leaves no trace
/// there; the server's raw input events keep it. Raw events go to every client that selects them on the root
/// window, so Raylib's own window events are not taken away; they carry no window, so the caller decides whether
/// a press was over our window.
/// </summary>
public sealed unsafe class X11PointerEvents : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string XiLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int LeftButton = 1;
    private const int Success = 0;

    private readonly IntPtr m_x11;
    private readonly IntPtr m_xi;
    private readonly IntPtr m_display;
    private readonly int m_opcode;
    private readonly delegate* unmanaged<IntPtr, int> m_pending;
    private readonly delegate* unmanaged<IntPtr, XEvent*, int> m_nextEvent;
    private readonly delegate* unmanaged<IntPtr, XGenericEventCookie*, int> m_getEventData;
    private readonly delegate* unmanaged<IntPtr, XGenericEventCookie*, void> m_freeEventData;
    private bool m_disposed;

    private X11PointerEvents(IntPtr x11, IntPtr xi, IntPtr display, int opcode)
    {
        m_x11 = x11;
        m_xi = xi;
        m_display = display;
        m_opcode = opcode;
        m_pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        m_nextEvent = (delegate* unmanaged<IntPtr, XEvent*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        m_getEventData = (delegate* unmanaged<IntPtr, XGenericEventCookie*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        m_freeEventData = (delegate* unmanaged<IntPtr, XGenericEventCookie*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
    }

    /// <summary>
    /// Listens to the display in DISPLAY, the one the window opened on; null, said in one info line, where there is
    /// no X server with the input extension's version 2.1 (another system, Wayland without X, an old server).
    /// </summary>
    public static X11PointerEvents? TryOpen(ILog log)
    {
        if (Open(out var problem) is { } events)
        {
            return events;
        }

        log.Info($"A click shorter than a frame may be missed: {problem}");
        return null;
    }

    private static X11PointerEvents? Open(out string problem)
    {
        problem = string.Empty;
        // The event layouts below are those of 64-bit Linux.
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8)
        {
            problem = "clicks between two frames are read from X11 only.";
            return null;
        }

        if (!NativeLibrary.TryLoad(X11Library, out var x11))
        {
            problem = $"{X11Library} is not installed.";
            return null;
        }

        if (!NativeLibrary.TryLoad(XiLibrary, out var xi))
        {
            NativeLibrary.Free(x11);
            problem = $"{XiLibrary} is not installed.";
            return null;
        }

        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        // A null name makes Xlib read DISPLAY from the C environment, as the window layer did.
        var display = open(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            problem = "the display cannot be opened a second time.";
        }
        else if (!SelectRawPresses(x11, xi, display, out var opcode, out problem))
        {
            ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        }
        else
        {
            return new X11PointerEvents(x11, xi, display, opcode);
        }

        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    private static bool SelectRawPresses(IntPtr x11, IntPtr xi, IntPtr display, out int opcode, out string problem)
    {
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var firstEvent = 0;
        var firstError = 0;
        int major;
        fixed (byte* name = "XInputExtension"u8)
        {
            major = 0;
            if (queryExtension(display, name, &major, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                problem = "the X server has no input extension.";
                return false;
            }
        }

        opcode = major;
        var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        // From 2.1 on, raw events come whoever holds the pointer, as Raylib's window does while a button is down.
        var versionMajor = 2;
        var versionMinor = 2;
        if (queryVersion(display, &versionMajor, &versionMinor) != Success || versionMajor < 2 || (versionMajor == 2 && versionMinor < 1))
        {
            problem = "the X server's input extension is older than 2.1.";
            return false;
        }

        var selectEvents = (delegate* unmanaged<IntPtr, nuint, XIEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        var defaultRoot = (delegate* unmanaged<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        var bits = stackalloc byte[(RawButtonPress >> 3) + 1];
        bits[RawButtonPress >> 3] = 1 << (RawButtonPress & 7);
        // Master devices only: each click once, whichever mouse (or test tool) it came from.
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = (RawButtonPress >> 3) + 1, Mask = bits };
        if (selectEvents(display, defaultRoot(display), &mask, 1) != Success)
        {
            problem = "the X server refused raw button events.";
            return false;
        }

        flush(display);
        problem = string.Empty;
        return true;
    }

    /// <summary>Presses of the left button anywhere on the display since the last call.</summary>
    public int DrainPresses()
    {
        var presses = 0;
        XEvent buffer;
        while (!m_disposed && m_pending(m_display) > 0)
        {
            m_nextEvent(m_display, &buffer);
            var cookie = (XGenericEventCookie*)&buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != m_opcode || cookie->EventType != RawButtonPress)
            {
                continue;
            }

            if (m_getEventData(m_display, cookie) != 0)
            {
                if (((XIRawEvent*)cookie->Data)->Detail == LeftButton)
                {
                    presses++;
                }

                m_freeEventData(m_display, cookie);
            }
        }

        return presses;
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(m_x11, "XCloseDisplay"))(m_display);
        NativeLibrary.Free(m_xi);
        NativeLibrary.Free(m_x11);
    }

    /// <summary>Room for Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct XGenericEventCookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public void* Data;
    }

    /// <summary>The head of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct XIRawEvent
    {
        [FieldOffset(56)] public int Detail;
    }

    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
