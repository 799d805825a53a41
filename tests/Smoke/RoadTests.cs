using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TinyHavoc.Smoke;

/// <summary>
/// The whole road played by the autoplay as a player plays it, by input only: the menu's start button, each level,
/// the result screen's coins or the lose panel's retry, the ad after a result, and on to the next level.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed partial class RoadTests(SmokeDisplay display)
{
    /// <summary>What every level pays before a coin is picked up; it is part of the coins a line reports.</summary>
    private const int LevelProfitMinimum = 100;

    [Fact]
    public void Three_plays_headless_print_a_line_a_level_and_leave_the_won_levels_and_every_coin_in_the_saved_user()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = AppRun.Start(display, "--headless", "--autoplay", "--plays", "3", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output);
        var lines = LevelLine().Matches(run.Output);
        Assert.True(lines.Count == 3, run.Output);
        Assert.Equal("1 level_01", $"{lines[0].Groups["number"].Value} {lines[0].Groups["id"].Value}");
        var won = lines.Count(line => line.Groups["outcome"].Value == "won");
        var earned = lines.Select(line => int.Parse(line.Groups["coins"].Value, CultureInfo.InvariantCulture)).ToList();
        // Coins picked up are paid at once, won or lost; a won level's result screen pays its whole profit on top.
        var expectedCoins = earned.Sum(coins => coins - LevelProfitMinimum)
            + lines.Where(line => line.Groups["outcome"].Value == "won").Sum(line => int.Parse(line.Groups["coins"].Value, CultureInfo.InvariantCulture));

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var user = JsonDocument.Parse(prefs.RootElement.GetProperty("Modules.Core.Modules.Scripts.Model.User.User").GetString()!);
        Assert.Equal(won, user.RootElement.GetProperty("CurrentLevelIndex").GetProperty("Value").GetInt32());
        var coins = user.RootElement.GetProperty("Items").EnumerateArray().Single(item => item.GetProperty("Id").GetString() == "Coins");
        Assert.Equal(expectedCoins, coins.GetProperty("Value").GetDouble());
    }

    [GeneratedRegex(@"^(\[info\] )?level (?<number>\d+) (?<id>\S+): (?<outcome>won|lost), coins (?<coins>\d+)$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
