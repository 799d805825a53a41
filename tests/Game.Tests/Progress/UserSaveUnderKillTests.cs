using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Progress;

/// <summary>
/// Runs the save loop (tests/UserSaveLoop) over a real preferences file and kills it at random moments; after
/// every kill the file must hold a whole user record, never older than the last save the child reported.
/// Four folders run side by side to keep the trial short.
/// </summary>
public sealed class UserSaveUnderKillTests : IDisposable
{
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";
    private const int Lanes = 4;
    private const int KillsPerLane = 50;
    private const int MostAcksBeforeKill = 40;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly string m_root = Path.Combine(Path.GetTempPath(), "tinyhavoc-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public async Task A_user_saved_in_a_loop_and_killed_at_random_moments_always_leaves_a_whole_record_of_the_last_save_or_the_next()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))).ToArray();

        var saves = await Task.WhenAll(lanes);

        Assert.All(saves, count => Assert.True(count > KillsPerLane, $"only {count} saves reached the file"));
    }

    /// <summary>Kills one child after another in its own folder; returns the number of the last save found on disk.</summary>
    private async Task<int> RunLane(int lane)
    {
        var folder = Path.Combine(m_root, lane.ToString(CultureInfo.InvariantCulture));
        var random = new Random(lane + 1);
        // One reader per lane: the lanes run on several threads, and a JSON form is for one thread at a time.
        var json = new GameJson(GameJsonTypes.Create());
        var acknowledged = 0;
        var stored = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            using var child = StartChild(folder);
            var ready = await ReadLine(child);
            Assert.Equal("ready " + stored.ToString(CultureInfo.InvariantCulture), ready);
            for (var acks = random.Next(MostAcksBeforeKill + 1); acks > 0; acks--)
            {
                acknowledged = int.Parse(await ReadLine(child), CultureInfo.InvariantCulture);
            }

            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();

            var found = ReadStoredSave(folder, json);
            Assert.True(found >= acknowledged && found >= stored, $"lane {lane}, kill {kill}: the file holds save {found}, after save {acknowledged} was reported");
            stored = found;
        }

        return stored;
    }

    private static Process StartChild(string folder)
    {
        var child = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        child.ArgumentList.Add("exec");
        child.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TinyHavoc.UserSaveLoop.dll"));
        child.ArgumentList.Add(folder);
        return Process.Start(child) ?? throw new InvalidOperationException("The save loop did not start.");
    }

    private static async Task<string> ReadLine(Process child) =>
        await child.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout) ?? throw new InvalidOperationException("The save loop ended by itself.");

    /// <summary>Parses the preferences file and the user in it, checks that the record is one save's whole, and returns its number.</summary>
    private static int ReadStoredSave(string folder, GameJson json)
    {
        var preferences = JObject.Parse(File.ReadAllText(Path.Combine(folder, PreferencesStore.DefaultFileName)));
        var refused = new List<string>();
        var user = (UserModel)json.Deserialize((string)preferences[UserKey]!, typeof(UserModel), refused);
        Assert.Empty(refused);
        var coins = user.Items.OfType<CoinsCurrency>().SingleOrDefault();
        var save = (int)(coins?.Value ?? 0);
        Assert.Equal((save, save == 0 ? 1 : save, save % 7), (user.AttemptsCount, user.CurrentLevelNumber, user.Items.Count(item => item is BabySkinShopItem)));
        return save;
    }
}
