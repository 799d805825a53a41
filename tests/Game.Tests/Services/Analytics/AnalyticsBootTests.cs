/*
 * Starts the whole game with a temporary data folder and reads back the JSON lines that each
 * provider wrote. The boot itself sends the session and install events; the test adds one shop
 * event through the resolved IAnalytics. Comparing complete name lists per provider shows both the
 * routing and that nothing extra was sent.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Tests.Services.Analytics;

public sealed class AnalyticsBootTests
{
    [Fact]
    public void The_shipped_boot_sends_the_first_launch_milestones_and_game_events_to_the_provider_files_under_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("analytics-boot-").FullName;
        try
        {
            var host = new HeadlessHost();
            // Empty in-memory preferences make this a first launch, and the fixed clock makes the
            // day milestone repeatable.
            var boot = GameBoot.Start(host.World, new GameBootSettings
            {
                Preferences = new MemoryPreferences(),
                Clock = new FixedWallClock(ProvidersFixture.Now),
                Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
                UseQuontaLoadings = false,
                Analytics = new AnalyticsSettings { DataFolder = folder },
            });
            host.Step(3);
            // The level-won state looks the listener up by the flow's contract; the milestones of won levels hang on it.
            Assert.IsType<UAEventsController>(boot.Project.Container.Resolve<ILevelCompleteListener>());

            boot.Project.Container.Resolve<IAnalytics>().CustomEvent("game_open_shop", new Dictionary<string, object>(), AnalyticsType.Default, true);

            // Parses each line as its own JSON object and keeps the event names in the order
            // written.
            string[] Events(string provider) =>
                File.ReadAllLines(Path.Combine(folder, "analytics", provider + ".jsonl")).Select(line => (string)JObject.Parse(line)["event"]!).ToArray();
            Assert.Equal(["sessions_start_1", "day_1_session"], Events("firebase"));
            Assert.Equal(["sessions_start_1", "day_1_session"], Events("appsflyer"));
            // The shop event goes out with the Default mask, so it is here and not in the two UA
            // files above.
            Assert.Equal(["bi_install", "bi_install_aso", "game_open_shop"], Events("amplitude"));
            var shop = JObject.Parse(File.ReadAllLines(Path.Combine(folder, "analytics", "facebook.jsonl")).Last());
            // The test passed no parameters; these were added because the last argument asked for
            // the defaults. The first session has number 1.
            Assert.Equal(1, (int)shop["parameters"]!["session_id"]!);
            Assert.NotNull(shop["parameters"]!["secs_in_game"]);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, true);
        }
    }
}
