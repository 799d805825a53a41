/*
 * Checks how remotely fetched values travel into TuningConfig assets, the stored fallbacks, the
 * analytics events and the log. Each test builds a RemoteConfigRig against a LoopbackServer, a
 * local file or no address, starts it, and then looks at the waiter that holds up the boot.
 * MemoryPreferences is the only state that outlives a launch, so a test that needs earlier values
 * seeds it or hands the same instance to two rigs. AnswerArrives must be awaited before asserting
 * on fetched values, because the answer comes in real time while the rig's world moves only when
 * stepped.
 */
using Newtonsoft.Json;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Tests.Services;

public sealed class RemoteValuesTests
{
    /// <summary>
    /// The entry holds one JSON object that maps remote keys to text values. Tests write it before
    /// a launch to plant fallbacks and read it afterwards to see what was kept.
    /// </summary>
    private const string DefaultsKey = "firebase_default_config";

    [Fact]
    public async Task Fetched_values_reach_the_loaded_assets_and_those_loaded_later_and_are_kept_as_fallbacks()
    {
        // Every value is text, numbers included, and the list is JSON inside a JSON string, hence
        // the escaped quotes. No TuningConfig field has the key group_id; it shows up only as the
        // segment name in analytics.
        await using var server = LoopbackServer.Answering(200, """
            { "interstitial_timeout": "45", "show_multiplier_each_level": "3", "levels_config_list": "[\"a\",\"b\"]", "group_id": "b" }
            """);
        var rig = new RemoteConfigRig(server.Address);
        // Loaded before the start, so the fetch has to reach an asset that already exists; the
        // later one is loaded after the values are in.
        var loaded = rig.LoadTuning();

        rig.Start();
        await rig.AnswerArrives();

        Assert.True(rig.Waiter.IsCompleted);
        var later = rig.LoadTuning();
        Assert.All([loaded, later], config =>
        {
            Assert.Equal((45f, 3), (config.InterstitialTimeout, config.ShowMultiplierEachLevel));
            Assert.Equal(["a", "b"], config.Levels);
        });
        // Each asset must get a list of its own, or a change made through one would show in the
        // other.
        Assert.NotSame(loaded.Levels, later.Levels);

        Assert.Equal(["ab_segment", "remote_config_applied"], rig.Events);
        var segment = rig.Analytics.Events[0];
        Assert.Equal((AnalyticsType.Default, false, "b"), (segment.Type, segment.TrackDefaultParams, segment.Parameters["segment_name"]));
        Assert.Equal((AnalyticsType.AppMetrica, true), (rig.Analytics.Events[1].Type, rig.Analytics.Events[1].TrackDefaultParams));

        // Only keys that belong to a field are kept, so group_id is missing here, and the values
        // stay the text that was received.
        var stored = JsonConvert.DeserializeObject<Dictionary<string, string>>(rig.Boot.Preferences.GetString(DefaultsKey))!;
        Assert.Equal(new Dictionary<string, string>
        {
            ["interstitial_timeout"] = "45",
            ["show_multiplier_each_level"] = "3",
            ["levels_config_list"] = "[\"a\",\"b\"]",
        }, stored);
        // The server must have been sent the same installation id that is kept in the preferences,
        // and it must have the form of a GUID.
        Assert.Equal(rig.Boot.Preferences.GetString(PreferencesInstallations.IdKey), server.InstallationId);
        Assert.True(Guid.TryParse(server.InstallationId, out _));
    }

    [Fact]
    public async Task A_value_that_does_not_parse_falls_back_to_the_last_applied_one_and_is_reported()
    {
        // Both launches share this store: the first leaves 45 behind, and the second has to fall
        // back to it.
        var preferences = new MemoryPreferences();
        await Launch("""{ "interstitial_timeout": "45" }""", preferences);
        var installation = preferences.GetString(PreferencesInstallations.IdKey);

        var rig = await Launch("""{ "interstitial_timeout": "abc" }""", preferences);

        // The asset's own default is 30, so 45 can only come from the first launch.
        Assert.Equal(45f, rig.LoadTuning().InterstitialTimeout);
        // The fallback is written back in the float's text form: "45" was received at first,
        // "45.0" is stored after the failed parse.
        Assert.Equal("45.0", JsonConvert.DeserializeObject<Dictionary<string, string>>(preferences.GetString(DefaultsKey))!["interstitial_timeout"]);
        Assert.Equal(["remote_config_received"], rig.Events);
        var issue = """[remote_config_issue]: {"applicationversion":"1.2.3","affectedparameters":[{"parametername":"interstitial_timeout","receivedvalue":"abc","appliedvalue":"45.0"}]}""";
        // The same issue is expected twice and in this order, first as a plain error line and then
        // as the crash reporter's non-fatal exception.
        Assert.Equal([issue, "CrashReporter: non-fatal exception: " + issue], rig.Lines(LogLevel.Error));
        Assert.Equal(installation, preferences.GetString(PreferencesInstallations.IdKey));
    }

    /// <summary>
    /// Runs one whole launch. The server is disposed on return, which is fine for the caller
    /// because the answer has arrived by then and later asserts need only the rig and the
    /// preferences.
    /// </summary>
    private static async Task<RemoteConfigRig> Launch(string answer, MemoryPreferences preferences)
    {
        await using var server = LoopbackServer.Answering(200, answer);
        var rig = new RemoteConfigRig(server.Address, preferences: preferences).Start();
        await rig.AnswerArrives();
        return rig;
    }

    /// <summary>
    /// The first column is either a keyword ("closed", "500", "file") that the test turns into a
    /// special set-up, or a body sent as it stands with status 200. The second is a fragment the
    /// warning must contain. The row with a bare 45 shows that a number without quotes fails the
    /// whole fetch.
    /// </summary>
    public static TheoryData<string, string> Failures() => new()
    {
        { "closed", "the request to" },
        { "500", "answered 500 InternalServerError" },
        { "<html>oops</html>", "is not JSON" },
        { """{ "interstitial_timeout": 45 }""", "the value of \"interstitial_timeout\" is a Integer, not a text" },
        { "[\"45\"]", "it is not a JSON object" },
        { "file", "cannot read" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_fetch_says_why_in_one_line_and_the_boot_goes_on_with_the_stored_fallbacks(string answer, string why)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(DefaultsKey, """{ "interstitial_timeout": "45" }""");
        await using var server = answer == "500" ? LoopbackServer.Answering(500, "{}") : LoopbackServer.Answering(200, answer);
        // For "closed" and "file" the rig is pointed away from the running server. The file name
        // is a fresh GUID that is never created, so reading it fails.
        var address = answer switch
        {
            "closed" => LoopbackServer.ClosedAddress(),
            "file" => new Uri(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json")).AbsoluteUri,
            _ => server.Address,
        };
        var rig = new RemoteConfigRig(address, preferences: preferences).Start();

        await rig.AnswerArrives();

        Assert.True(rig.Waiter.IsCompleted);
        // Single also proves that a failure is logged as one warning and not as several.
        var warning = Assert.Single(rig.Lines(LogLevel.Warning));
        Assert.StartsWith("FirebaseManager: the fetch failed: ", warning, StringComparison.Ordinal);
        Assert.Contains(why, warning, StringComparison.Ordinal);
        // 45 comes from the planted entry; without it the asset would show its default of 30.
        Assert.Equal(45f, rig.LoadTuning().InterstitialTimeout);
        // A failed fetch sends the same event as one that ran out of time.
        Assert.Equal(["remote_config_timeout"], rig.Events);
    }

    [Fact]
    public async Task A_designers_local_file_is_read_as_the_remote_values()
    {
        var file = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json");
        await File.WriteAllTextAsync(file, """{ "show_multiplier_each_level": "5" }""");
        try
        {
            // AbsoluteUri turns the path into a file address, which goes in where a server address
            // otherwise would.
            var rig = new RemoteConfigRig(new Uri(file).AbsoluteUri).Start();
            await rig.AnswerArrives();

            Assert.Equal(5, rig.LoadTuning().ShowMultiplierEachLevel);
            // The file has no group_id, and no ab_segment event is sent.
            Assert.Equal(["remote_config_applied"], rig.Events);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public async Task A_server_that_never_answers_lets_the_boot_go_on_at_the_time_out_and_its_late_values_are_not_applied()
    {
        // The server's answer hangs on this task, so the test decides when, and whether, it is
        // sent.
        var answer = new TaskCompletionSource<(int, string)>();
        await using var server = new LoopbackServer(() => answer.Task);
        var rig = new RemoteConfigRig(server.Address, timeout: 0.5f).Start();

        // At 60 frames a second the time-out of 0.5 s is 30 frames: after 29 the waiter must still
        // be open, and two more take it past the limit.
        rig.Boot.Host.Step(29);
        Assert.False(rig.Waiter.IsCompleted);
        rig.Boot.Host.Step(2);

        Assert.True(rig.Waiter.IsCompleted);
        Assert.Equal(["remote_config_timeout"], rig.Events);
        Assert.Single(rig.Lines(LogLevel.Warning));

        answer.SetResult((200, """{ "interstitial_timeout": "45" }"""));
        // The released answer needs real time to cross the loopback connection, and the steps
        // after it give the game the chance to apply it by mistake.
        await Task.Delay(100);
        rig.Boot.Host.Step(2);
        // 30 is the asset's default, so the late 45 was dropped.
        Assert.Equal(30f, rig.LoadTuning().InterstitialTimeout);
    }

    [Fact]
    public async Task With_nothing_configured_the_waiter_ends_at_once_and_with_remote_configuration_off_nothing_is_applied_or_sent()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(DefaultsKey, """{ "interstitial_timeout": "45" }""");
        await using var server = LoopbackServer.Answering(200, """{ "interstitial_timeout": "60" }""");

        // Without an address the waiter must be finished as soon as Start returns, as nothing is
        // awaited before the asserts.
        var nothing = new RemoteConfigRig(preferences: preferences).Start();
        // This rig does have a working address, so the zero requests counted at the end are down
        // to the switch alone.
        var off = new RemoteConfigRig(server.Address, enabled: false, preferences: preferences).Start();

        Assert.True(nothing.Waiter.IsCompleted);
        Assert.Equal(["remote_config_timeout"], nothing.Events);
        Assert.Equal(["FirebaseManager: no remote-configuration address is set; nothing to fetch."], nothing.Lines(LogLevel.Information).Where(line => line.StartsWith("Firebase", StringComparison.Ordinal)));

        Assert.True(off.Waiter.IsCompleted);
        Assert.Empty(off.Events);
        // Neither the stored 45 nor the server's 60 may show: switched off, the fallbacks are not
        // applied either.
        Assert.Equal(30f, off.LoadTuning().InterstitialTimeout);
        Assert.Equal(0, server.Requests);
    }
}
