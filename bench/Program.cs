namespace TinyHavoc.Bench;

/// <summary>Runs one named measurement, with the arguments that follow its name, and prints its figures, one "name value" per line.</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string[], bool>> Scenarios = new()
    {
        ["core"] = WithoutArguments(CoreBench.Run),
        ["world"] = WithoutArguments(WorldBench.Run),
        ["render"] = WithoutArguments(RenderBench.Run),
        ["level"] = WithoutArguments(LevelBench.Run),
        ["adults"] = AdultsBench.Run,
        ["boot"] = WithoutArguments(BootBench.Run),
        ["display"] = WithoutArguments(DisplayBench.Run),
        ["road"] = WithoutArguments(RoadBench.Run),
        ["levels"] = WithoutArguments(LevelsBench.Run),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Scenarios.TryGetValue(args[0], out var scenario))
        {
            return Usage();
        }

        return scenario(args[1..]) ? 0 : Usage();
    }

    private static int Usage()
    {
        Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- <" + string.Join("|", Scenarios.Keys) + "> [ADULTS OBJECTS, for adults]");
        return 2;
    }

    /// <summary>A measurement that takes no arguments, refused with any.</summary>
    private static Func<string[], bool> WithoutArguments(Action run) => args =>
    {
        if (args.Length != 0)
        {
            return false;
        }

        run();
        return true;
    };
}
