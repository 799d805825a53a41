using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Raylib's own messages through our log, warnings and errors only, as "raylib: …" lines. Raylib has one log
/// per process, so this is one per process too: the last <see cref="RouteTo"/> wins.
/// </summary>
public static unsafe class RaylibLog
{
    private const string Prefix = "raylib: ";

    private static ILog? s_log;
    private static string? s_ignored;

    public static void RouteTo(ILog log)
    {
        s_log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="action"/> with Raylib's warnings held back, for a failure we report in our own words.</summary>
    public static void Quietly(Action action)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            action();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Drops Raylib's messages that name <paramref name="text"/> (a file it was kept from writing).</summary>
    internal static void Ignore(string text) => s_ignored = text;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // Nothing may unwind into Raylib's C code.
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (s_log == null || (s_ignored != null && message.Contains(s_ignored, StringComparison.Ordinal)))
            {
                return;
            }

            s_log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, Prefix + message);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Console.Error.WriteLine(Prefix + "a message could not be logged: " + exception.Message);
        }
    }
}
