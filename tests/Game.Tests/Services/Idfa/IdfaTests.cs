/*
 * Checks the tracking-consent feature in three parts: its installation by platform, its reaction
 * to the platform's answer, and its stored "request shown" flag. The first test boots a container
 * with the installer template; the others build IdfaController directly over recording analytics,
 * an in-memory log and in-memory preferences, so no container or platform dialog is involved.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Idfa;
using TinyHavoc.Game.Tests.Framework.Boot;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Services.Idfa;

public sealed class IdfaTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_consent_waiter_exists_on_iOS_only_and_there_runs_first_and_completes_at_once(bool isIOS)
    {
        var boot = new BootFixture();
        // The platform is passed as a function, so both branches can be tested on any machine.
        boot.Project.InstallerTemplates.Add(IdfaInstaller.CreateTemplate(() => isIOS));
        boot.Run();

        var waiters = boot.Container.ResolveAll<IWaiter>();
        Assert.Equal(isIOS, waiters.OfType<IdfaWaiter>().Any());
        Assert.Equal(isIOS, boot.Container.HasBinding<IdfaController>());
        if (isIOS)
        {
            var command = waiters.OfType<IdfaWaiter>().Single().GetWaiter();
            bool? result = null;
            // Subscribed before Execute because the command completes inside that call; a later
            // subscription would miss the event and leave result null.
            command.Completed += (_, done) => result = done;
            command.Execute();
            Assert.True(result);
            Assert.Equal(-1000, waiters.OfType<IdfaWaiter>().Single().Order);
        }
    }

    /// <summary>
    /// A null second value means that no event is expected: undetermined and restricted answers are
    /// only logged.
    /// </summary>
    [Theory]
    [InlineData(AuthorizationStatus.NOT_DETERMINED, null, "IDFA AuthorizationStatus: NOT_DETERMINED")]
    [InlineData(AuthorizationStatus.RESTRICTED, null, "IDFA AuthorizationStatus: RESTRICTED")]
    [InlineData(AuthorizationStatus.DENIED, "popup_idfa_deny", "IDFA AuthorizationStatus: DENIED")]
    [InlineData(AuthorizationStatus.AUTHORIZED, "popup_idfa_allow", "IDFA AuthorizationStatus: AUTHORIZED")]
    public void The_platform_answer_is_logged_and_a_denial_or_an_authorization_reported(AuthorizationStatus status, string? sent, string logged)
    {
        var analytics = new RecordingAnalytics();
        var log = new MemoryLogSink();
        var controller = new IdfaController(analytics, new MemoryPreferences(), new Logger(log));

        controller.OnAuthorizationRequestDone(status);

        Assert.Equal(sent == null ? [] : [sent], analytics.Events.Select(e => e.Name));
        // Passes trivially when nothing was sent; for a denial or an authorization it fixes the
        // event's parameter and type.
        Assert.All(analytics.Events, e => Assert.Equal(("native", AnalyticsType.Default, true), (e.Parameters["popup_type"], e.Type, e.TrackDefaultParams)));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Information && line.Line.EndsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Whether_the_request_was_shown_survives_in_the_preferences_as_1_or_0()
    {
        var preferences = new MemoryPreferences();
        var controller = new IdfaController(new RecordingAnalytics(), preferences, new Logger(new MemoryLogSink()));
        // With no stored value the flag reads as false.
        Assert.False(controller.IsRequestShowed);

        controller.IsRequestShowed = true;
        Assert.Equal("1", preferences.GetString(IdfaController.SHOWED_KEY));
        // A second controller over the same preferences stands for a restart, so true must come
        // from storage and not from a field.
        Assert.True(new IdfaController(new RecordingAnalytics(), preferences, new Logger(new MemoryLogSink())).IsRequestShowed);

        controller.IsRequestShowed = false;
        Assert.Equal("0", preferences.GetString(IdfaController.SHOWED_KEY));
        Assert.False(controller.IsRequestShowed);
    }
}
