/*
 * Turns the command line into an exit code. Bad arguments, help and version return before the data
 * folder is opened, so they work even while another copy holds its lock. Otherwise the folder
 * supplies the log file, and the headless or windowed run supplies the code.
 */
using System.Reflection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.App;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return ExitOk;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine("Tiny Havoc " + Version);
            return ExitOk;
        }

        // Stays open until Main returns, so the lock and log file outlast the run; using skips a
        // null result.
        using var data = HeldDataFolder.TryOpen(DataFolder.Resolve(options.DataDir), out var problem);
        if (data == null)
        {
            // Goes to the console because the logger needs the opened folder's log.
            Console.Error.WriteLine(problem);
            return ExitFailure;
        }

        var dataDir = data.Path;
        ILog log = new Logger(new ConsoleLogSink(), data.Log);
        log.Info($"Tiny Havoc {Version} starting; data in {dataDir}");

        return options.Headless ? HeadlessApp.Run(options, dataDir, log) : DesktopApp.Run(options, dataDir, log);
    }

    /// <summary>The application's version, without the build's source hash.</summary>
    internal static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
