namespace TinyHavoc.Bench;

/// <summary>Runs one named measurement and prints its figures, one "name value" per line.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Scenarios = new()
    {
        ["core"] = CoreBench.Run,
        ["world"] = WorldBench.Run,
        ["render"] = RenderBench.Run,
        ["level"] = LevelBench.Run,
        ["adults"] = AdultsBench.Run,
        ["boot"] = BootBench.Run,
        ["display"] = DisplayBench.Run,
        ["road"] = RoadBench.Run,
        ["levels"] = LevelsBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length != 1 || !Scenarios.TryGetValue(args[0], out var scenario))
        {
            Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- <" + string.Join("|", Scenarios.Keys) + ">");
            return 2;
        }

        scenario();
        return 0;
    }
}
