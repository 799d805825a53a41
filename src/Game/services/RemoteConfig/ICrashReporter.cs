namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>The crash reporter: collects reports once enabled; the game reports non-fatal problems to it.</summary>
public interface ICrashReporter
{
    /// <summary>Starts collecting; reports made before are dropped.</summary>
    void EnableCollection();

    /// <summary>Records a non-fatal exception with <paramref name="message"/>.</summary>
    void LogNonFatal(string message);
}
