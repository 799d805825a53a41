using System.Diagnostics;

namespace TinyHavoc.Smoke;

/// <summary>Runs the built game as its own process in a real window and collects what it printed.</summary>
public sealed class AppRun
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    // A whole level drawn in the window: on a busy machine's software GL that takes over a minute.
    private static readonly TimeSpan s_longTimeout = TimeSpan.FromMinutes(6);

    private AppRun(int exitCode, string output)
    {
        ExitCode = exitCode;
        Output = output;
    }

    public int ExitCode { get; }

    /// <summary>Standard output and error together, for failure messages.</summary>
    public string Output { get; }

    public static AppRun Start(SmokeDisplay display, params string[] arguments) => Start(display, new Dictionary<string, string?>(), arguments);

    /// <summary>Runs the app with <paramref name="environment"/> laid over the display's; a null value removes a variable.</summary>
    public static AppRun Start(SmokeDisplay display, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Start(display, environment, s_timeout, arguments);

    /// <summary>Runs the app for a run longer than most, such as a whole level played in the window.</summary>
    public static AppRun StartLong(SmokeDisplay display, params string[] arguments) =>
        Start(display, new Dictionary<string, string?>(), s_longTimeout, arguments);

    private static AppRun Start(SmokeDisplay display, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AppAssembly());
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        if (display.Name != null)
        {
            info.Environment["DISPLAY"] = display.Name;
        }

        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The app did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The app did not exit in time:\n" + output.Result + error.Result);
        }

        return new AppRun(process.ExitCode, output.Result + error.Result);
    }

    /// <summary>The app built in the same configuration as these tests (…/bin/Debug/net10.0 mirrors …/src/App/bin/Debug/net10.0).</summary>
    private static string AppAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        // Climbs one folder at a time until the solution file is found; the parent of the file
        // system's root is null, which ends the search.
        while (root != null && !File.Exists(Path.Combine(root.FullName, "TinyHavoc.slnx")))
        {
            root = root.Parent;
        }

        if (root == null)
        {
            throw new InvalidOperationException("The repository root (TinyHavoc.slnx) was not found above " + here.FullName);
        }

        var path = Path.Combine(root.FullName, "src", "App", "bin", configuration, framework, "TinyHavoc.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("The app is not built.", path);
    }
}
