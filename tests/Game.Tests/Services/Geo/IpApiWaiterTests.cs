/*
 * Checks how the boot's waiters treat the geo lookup: passed at once without network, held until
 * the answer with it. Boot assembles a container whose only configured waiter is IpApiWaiter, with
 * the server's address and the reachability as bindings. Each test then executes the returned
 * command itself, so it can subscribe or inspect state first.
 */
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Services.Geo;
using TinyHavoc.Game.Tests.Framework.Boot;

namespace TinyHavoc.Game.Tests.Services.Geo;

public sealed class IpApiWaiterTests
{
    [Fact]
    public async Task Without_network_the_boot_passes_the_geo_waiter_at_once_and_asks_nothing()
    {
        await using var server = LoopbackServer.Answering(200, """{ "cc": "DE" }""");
        var (_, waiters, waiter) = Boot(server.Address, hasInternet: false);

        waiters.Execute();

        Assert.True(waiters.IsCompleted);
        Assert.Equal(0, server.Requests);
        Assert.Null(waiter.Service!.LatestGeoData);
    }

    [Fact]
    public async Task With_network_the_boot_waits_for_the_lookup_at_the_launch_address_and_then_goes_on()
    {
        var answer = new TaskCompletionSource<(int, string)>();
        await using var server = new LoopbackServer(() => answer.Task);
        var (boot, waiters, waiter) = Boot(server.Address, hasInternet: true);
        // Stays null until the command completes, which tells "still waiting" apart from
        // "completed with false".
        bool? completed = null;
        waiters.Completed += (_, result) => completed = result;

        waiters.Execute();
        // Thirty frames pass while the server withholds its answer, so completion cannot come from
        // stepping alone.
        boot.Host.Step(30);
        Assert.Null(completed);

        answer.SetResult((200, """{ "country": "Germany", "cc": "DE" }"""));
        await GeoAnswers.Arrive(boot.Host);
        Assert.True(completed);
        Assert.True(waiter.Service!.LatestGeoData!.InEu);
    }

    private static (BootFixture Boot, AbstractCommand Waiters, IpApiWaiter Waiter) Boot(string address, bool hasInternet)
    {
        var boot = new BootFixture();
        GeoContent.Register(boot.Catalog);
        var core = boot.Read<CoreLoaderConfigs>("""{ "m_waiters": [ "IpApiWaiter" ], "m_prefabInstallers": [] }""");
        // These bindings supply the address and reachability that differ between the tests.
        boot.Run([core], later: container =>
        {
            container.BindInstance(boot.Catalog);
            container.BindInstance<INetworkReachability>(new Reachability(hasInternet));
            container.BindInstance(new AnalyticsSettings { GeoUrl = address });
        });
        // The waiter is the instance read from the configuration, so its Service can be inspected
        // after the command has run.
        return (boot, boot.Container.Resolve<IWaitersController>().GetWaitersLoader(), (IpApiWaiter)core.Waiters[0]);
    }
}
