using System.Globalization;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The difficulty curve: every level the catalogue plays, played headless with its adults by the careful route
/// and by the route that ignores them. One line per level: its zone, the careful route's game seconds to win
/// (or its outcome when it did not win), its close calls, and whether the ignoring route was caught; then the
/// median seconds to win of each zone. The zones come from the levels README's table.
/// </summary>
public static class LevelsBench
{
    public static void Run()
    {
        var zones = ReadZones();
        var wins = new Dictionary<string, List<float>>();
        Console.WriteLine("level zone seconds_to_win close_calls ignoring_caught");
        foreach (var id in CatalogueLevels.Ids())
        {
            var zone = zones.GetValueOrDefault(id, "-");
            var careful = LevelTrial.Play(id, isCareful: true);
            var ignoring = LevelTrial.Play(id, isCareful: false);
            var seconds = careful.Outcome == LevelOutcome.Won ? careful.Seconds.ToString("0.0", CultureInfo.InvariantCulture) : careful.Outcome.ToString();
            Console.WriteLine($"{id} {zone} {seconds} {careful.CloseCalls} {(ignoring.Outcome == LevelOutcome.Lost ? 1 : 0)}");
            if (careful.Outcome == LevelOutcome.Won)
            {
                if (!wins.TryGetValue(zone, out var times))
                {
                    wins[zone] = times = new List<float>();
                }

                times.Add(careful.Seconds);
            }
        }

        foreach (var (zone, times) in wins)
        {
            Measure.Print("median_seconds_to_win_" + zone, Median(times));
        }
    }

    private static double Median(List<float> times)
    {
        times.Sort();
        var middle = times.Count / 2;
        return times.Count % 2 == 1 ? times[middle] : (times[middle - 1] + times[middle]) * 0.5;
    }

    /// <summary>The README's "| zone | level ids |" rows: each id in a row belongs to its zone.</summary>
    private static Dictionary<string, string> ReadZones()
    {
        var zones = new Dictionary<string, string>();
        var readme = Path.Combine(AssetCatalog.DefaultContentRoot, LevelLoader.LevelsFolder, "README.md");
        foreach (var line in File.ReadLines(readme))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length != 4 || !cells[2].StartsWith("level_", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var id in cells[2].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                zones[id.Trim('`')] = cells[1];
            }
        }

        return zones;
    }
}
