namespace TinyHavoc.Engine.Logging;

/// <summary>The game's log: plain lines at three levels.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    void Info(string message) => Write(LogLevel.Information, message);

    void Warning(string message) => Write(LogLevel.Warning, message);

    void Error(string message) => Write(LogLevel.Error, message);
}
