/*
 * Runs the game once as a separate process and checks the analytics files it wrote for two groups
 * of providers. The default group must hold the full run of game events with their parameters, and
 * the other group just a short list of bare milestones. Events turns a provider's file into names
 * and parameters in file order, which the checks on sequence rely on. The milestones expected
 * depend on whether the autoplay won, so the number of wins is counted from the amplitude file
 * first.
 */
using System.Text.Json;

namespace TinyHavoc.Smoke;

/// <summary>
/// The analytics a player's road leaves in the data folder: two levels played headless by the autoplay, each
/// provider's file read back line by line.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class AnalyticsRoadTests(SmokeDisplay display)
{
    private static readonly string[] s_defaultProviders = ["amplitude", "appmetrica", "facebook"];
    private static readonly string[] s_uaProviders = ["firebase", "appsflyer"];
    private static readonly string[] s_defaultParameters = ["secs_in_game", "session_id", "level_number", "sublevel_id", "coins"];

    [Fact]
    public void Two_plays_leave_each_level_s_start_steps_and_outcome_with_the_default_parameters_and_the_milestones_of_won_levels()
    {
        // The folder has to outlive the reads below, and the run gets its own data directory
        // because the milestones expected are those of a first session.
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = AppRun.Start(display, "--headless", "--autoplay", "--plays", "2", "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Output);

        foreach (var provider in s_defaultProviders)
        {
            var events = Events(data, provider);
            // Events without the game_ prefix are left out, so they need not carry the default
            // parameters.
            var road = events.Where(e => e.Name.StartsWith("game_", StringComparison.Ordinal)).ToList();
            Assert.Equal("game_complete_load", road[0].Name);
            foreach (var e in road)
            {
                Assert.All(s_defaultParameters, key => Assert.True(e.Parameters.ContainsKey(key), $"{provider}: {e.Name} has no \"{key}\""));
            }

            var outcomes = road.Where(e => e.Name is "game_complete_level" or "game_fail_level").ToList();
            // One outcome for each of the two plays, won or lost.
            Assert.Equal(2, outcomes.Count);
            // Each ended level was started first and reports the same level and sub-level as its start.
            foreach (var outcome in outcomes)
            {
                // The nearest start before the outcome is the one that belongs to it. IndexOf
                // finds this very entry even among events of the same name, because the parameter
                // dictionaries compare by reference. Last throws if no start came before.
                var start = road.Take(road.IndexOf(outcome)).Last(e => e.Name == "game_start_level");
                Assert.Equal(start.Parameters["level_number"].GetInt32(), outcome.Parameters["level_number"].GetInt32());
                Assert.Equal(start.Parameters["sublevel_id"].GetString(), outcome.Parameters["sublevel_id"].GetString());
                Assert.True(outcome.Parameters.ContainsKey("attempts_count"), $"{provider}: {outcome.Name} has no \"attempts_count\"");
            }

            var first = road.First(e => e.Name == "game_start_level");
            Assert.Equal((1, "level_01"), (first.Parameters["level_number"].GetInt32(), first.Parameters["sublevel_id"].GetString()));
            Assert.Contains(road, e => e.Name == "game_complete_step" && e.Parameters.ContainsKey("step_number"));
        }

        var won = Events(data, "amplitude").Count(e => e.Name == "game_complete_level");
        foreach (var provider in s_uaProviders)
        {
            var events = Events(data, provider);
            Assert.All(events, e => Assert.Empty(e.Parameters));
            // The autoplay may lose both plays, so the level milestone is expected only after a
            // win. A second win adds nothing to the list.
            string[] milestones = won > 0 ? ["sessions_start_1", "day_1_session", "level_1_finished"] : ["sessions_start_1", "day_1_session"];
            // Comparing the whole sequence also catches a milestone that is repeated, extra or out
            // of order.
            Assert.Equal(milestones, events.Select(e => e.Name));
        }
    }

    /// <summary>
    /// Each line of the file is one JSON object with an event name and a parameters object. A
    /// missing file or property throws and so fails the test.
    /// </summary>
    private static List<(string Name, Dictionary<string, JsonElement> Parameters)> Events(string data, string provider) =>
        File.ReadAllLines(Path.Combine(data, "analytics", provider + ".jsonl")).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            // The values are cloned because the document that backs them is disposed when the
            // lambda returns.
            var parameters = json.RootElement.GetProperty("parameters").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
            return (json.RootElement.GetProperty("event").GetString()!, parameters);
        }).ToList();
}
