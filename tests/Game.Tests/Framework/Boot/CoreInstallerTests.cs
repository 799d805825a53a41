/*
 * Checks what the core installer puts into the container by running a whole BootFixture and
 * resolving from the result. The first two tests look at bindings, both the defaults and what
 * happens when a callback running later rebinds analytics. The third feeds a CoreLoaderConfigs
 * with probe waiters through the boot and reads the fixture's log to see when each was asked. The
 * log serves as the evidence there because a ProbeWaiting writes a line on every GetWaiter call
 * and throws if its log was not injected.
 */
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class CoreInstallerTests
{
    [Fact]
    public void The_core_binds_the_bus_the_command_factories_storage_and_the_analytics_dispatcher_in_its_proxy()
    {
        var container = new BootFixture().Run().Container;

        Assert.NotNull(container.Resolve<SignalBus>());
        var macros = container.Resolve<MacroCommandsFactory>();
        Assert.IsType<CustomMacroCommandsFactory>(macros);
        Assert.IsType<SequenceCommand>(macros.Create(MacroCommandType.Sequence));
        Assert.IsType<ParallelCommand>(macros.Create(MacroCommandType.Parallel));
        // Commands carry their own completion state, so the factory has to hand out a new one on
        // each call.
        Assert.NotSame(macros.Create(MacroCommandType.Sequence), macros.Create(MacroCommandType.Sequence));
        Assert.IsType<ActionCommand>(container.Resolve<ActionCommandFactory>().Create(null));
        Assert.IsType<Storage>(container.Resolve<IStorage>());
        Assert.NotNull(container.Resolve<SaveDataCommandFactory>());
        var analytics = container.Resolve<IAnalytics>();
        Assert.IsType<TavroAnalyticsProxy>(analytics);
        Assert.Same(analytics, container.Resolve<IAnalytics>());
        // The proxy exposes the very parameters filler of the bound TavroAdsAnalytics, so both
        // work on one object.
        Assert.Same(container.Resolve<TavroAdsAnalytics>().ParametersFiller, analytics.ParametersFiller);
    }

    [Fact]
    public void A_later_installer_replaces_the_dispatcher_and_its_analytics_is_handed_out_wrapped()
    {
        var real = new RecordingAnalytics();
        var container = new BootFixture().Run(later: c => c.Rebind<IAnalytics>().FromInstance(real)).Container;

        // Single shows that the rebind replaced the default binding instead of adding a second
        // one. The event goes in through the resolved object and is read back from the recorder,
        // so whatever wraps it must pass the call on.
        var analytics = Assert.Single(container.ResolveAll<IAnalytics>());
        analytics.CustomEvent("game_complete_load", new Dictionary<string, object>(), AnalyticsType.Default, true);
        Assert.Equal("game_complete_load", Assert.Single(real.Events).Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_waiters_controller_is_made_at_start_with_the_listed_waiters_injected_and_builds_its_run_then_unless_told_not_to(bool toldNotTo)
    {
        var fixture = new BootFixture();
        fixture.Catalog.Add<ProbeWaiting>("waiter-0001", "IpApiWaiter", () => fixture.Read<ProbeWaiting>("{}"));
        fixture.Catalog.Add<ProbeWaiting>("waiter-0002", "EarlyWaiter", () => fixture.Read<ProbeWaiting>("""{ "m_order": -1000 }"""));
        // One waiter is listed by name and the other by key. The list puts order 0 before order
        // -1000, so the expected log lines also prove the sorting.
        var core = fixture.Read<CoreLoaderConfigs>("""{ "m_waiters": ["IpApiWaiter", "waiter-0002"] }""");

        fixture.Run([core], c =>
        {
            if (toldNotTo)
            {
                // The flag is a plain bool bound under an id, which keeps it apart from other bool
                // bindings.
                c.BindInstance(false).WithId(WaitersController.AUTO_START_WAITERS_ID);
            }
        });
        string[] bothAsked = ["[info] asked -1000", "[info] asked 0"];
        Assert.Equal(toldNotTo ? [] : bothAsked, Asked(fixture));

        var controller = Assert.IsType<WaitersController>(fixture.Container.Resolve<IWaitersController>());
        controller.GetWaitersLoader();

        Assert.Equal(!toldNotTo, controller.AutoStart);
        // When the run was already built at start, the extra GetWaitersLoader call adds no lines;
        // otherwise it is what asks both waiters.
        Assert.Equal(bothAsked, Asked(fixture));
        Assert.Same(core, fixture.Container.Resolve<CoreLoaderConfigs>());
    }

    private static List<string> Asked(BootFixture fixture) =>
        fixture.Log.Lines.Select(line => line.Line).Where(line => line.Contains(" asked ", StringComparison.Ordinal)).ToList();
}
