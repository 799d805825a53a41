using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>The desktop's crash reporter: each non-fatal report, once collection is enabled, is an error line of the game's log.</summary>
public sealed class LogCrashReporter : ICrashReporter
{
    private readonly ILog m_log;
    private bool m_collecting;

    public LogCrashReporter(ILog log)
    {
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void EnableCollection() => m_collecting = true;

    public void LogNonFatal(string message)
    {
        if (m_collecting)
        {
            m_log.Error("CrashReporter: non-fatal exception: " + message);
        }
    }
}
