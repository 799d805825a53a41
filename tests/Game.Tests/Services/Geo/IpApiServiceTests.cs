/*
 * Runs the geo lookup against a loopback HTTP server and checks the country data it produces for
 * good, odd, late and failed answers. Lookup starts a request, GeoAnswers.Arrive waits in real
 * time for it to end and then steps frames, and the callback's result is returned. The timeout is
 * passed to each service, so the slow case ends after 200 ms instead of a full wait.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Services.Geo;

namespace TinyHavoc.Game.Tests.Services.Geo;

public sealed class IpApiServiceTests
{
    /// <summary>
    /// Valid JSON counts as inited even without a code, as in the row with only a country. The
    /// lower-case "gb" is kept as received and sets no EU flag, while HTML, a JSON null, an array
    /// and an empty body leave everything unset.
    /// </summary>
    [Theory]
    [InlineData("""{ "country": "Germany", "cc": "DE", "ip": "1.2.3.4" }""", true, "Germany", "DE", true, false)]
    [InlineData("""{ "country": "China", "cc": "CN" }""", true, "China", "CN", false, true)]
    [InlineData("""{ "country": "United Kingdom", "cc": "gb" }""", true, "United Kingdom", "gb", false, false)]
    [InlineData("""{ "country": "Norway", "cc": "NO" }""", true, "Norway", "NO", false, false)]
    [InlineData("""{ "country": "Switzerland", "cc": "CH" }""", true, "Switzerland", "CH", false, false)]
    [InlineData("""{ "country": "Germany" }""", true, "Germany", null, false, false)]
    [InlineData("""<html>rate limited</html>""", false, null, null, false, false)]
    [InlineData("""null""", false, null, null, false, false)]
    [InlineData("""["DE"]""", false, null, null, false, false)]
    [InlineData("", false, null, null, false, false)]
    public async Task The_answer_gives_the_country_and_its_flags_and_an_unreadable_one_leaves_them_false(
        string body, bool inited, string? country, string? code, bool inEu, bool inCn)
    {
        // The status is 200 in each row, so only the body decides the outcome.
        await using var server = LoopbackServer.Answering(200, body);
        var host = new HeadlessHost();
        var service = new IpApiService(server.Address, TimeSpan.FromSeconds(5), new Reachability(true), host.World.Log);

        var geo = await Lookup(service, host);

        Assert.Equal((inited, country, code, inEu, inCn), (geo.IsInited, geo.Country, geo.CountryCode, geo.InEu, geo.InCn));
        // An unreadable answer is also kept as the latest data, as the very object the callback
        // got.
        Assert.Same(geo, service.LatestGeoData);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_in_time_or_answers_an_error_ends_the_lookup_without_flags()
    {
        // Never completed, so the request stays open until the service gives up; disposing the
        // server cancels the wait on its side.
        var never = new TaskCompletionSource<(int, string)>();
        await using var slow = new LoopbackServer(() => never.Task);
        // The body alone would set the EU flag, so a false InEu shows that the status is checked
        // before the body is used.
        await using var failing = LoopbackServer.Answering(503, """{ "cc": "DE" }""");
        var log = new MemoryLogSink();
        var host = new HeadlessHost(log: new Logger(log));

        var late = await Lookup(new IpApiService(slow.Address, TimeSpan.FromMilliseconds(200), new Reachability(true), host.World.Log), host);
        var refused = await Lookup(new IpApiService(failing.Address, TimeSpan.FromSeconds(5), new Reachability(true), host.World.Log), host);

        Assert.False(late.IsInited || late.InEu || refused.IsInited || refused.InEu);
        Assert.Contains(log.Lines, line => line.Line.Contains("did not answer within 0.2 s", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Line.Contains("answered 503", StringComparison.Ordinal));
    }

    /// <summary>
    /// Upper-case "GB" matches and "de" does not, so the comparison is case-sensitive; a null code
    /// is accepted and gives false.
    /// </summary>
    [Theory]
    [InlineData("DE", true)]
    [InlineData("GB", true)]
    [InlineData("de", false)]
    [InlineData("NO", false)]
    [InlineData(null, false)]
    public void The_european_list_is_matched_exactly(string? code, bool european) =>
        Assert.Equal(european, IpApiService.IsEuropeanUser(code));

    // Runs the lookup until its answer has been handed to the main thread.
    private static async Task<GeoData> Lookup(IpApiService service, HeadlessHost host)
    {
        GeoData? answer = null;
        // Counts the callbacks, because a lookup must report exactly once, on failure too; that
        // also makes the non-null return hold.
        var calls = 0;
        service.GeoDataRequest(host.World, geo =>
        {
            answer = geo;
            calls++;
        });
        await GeoAnswers.Arrive(host);
        Assert.Equal(1, calls);
        return answer!;
    }
}
