using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.RemoteConfig;
using TinyHavoc.Game.Tests.Framework.Boot;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Services;

/// <summary>
/// One launch of remote configuration: a project container with the core bindings, the remote-configuration
/// installer template made with the given <see cref="FirebaseConfig"/>, a catalogue holding a <see cref="TuningConfig"/>,
/// and recording analytics. <see cref="Start"/> runs the manager's start; <see cref="Waiter"/> is the boot's waiters.
/// </summary>
internal sealed class RemoteConfigRig
{
    public const string Version = "1.2.3";

    public RemoteConfigRig(string address = "", float timeout = 10f, bool enabled = true, IPreferences? preferences = null)
    {
        Boot = new BootFixture(preferences);
        Boot.Catalog.Add(TuningConfig.Name, TuningConfig.Name, () => new TuningConfig());
        var config = Boot.Read<FirebaseConfig>(string.Create(CultureInfo.InvariantCulture,
            $$"""{ "m_isRemoteConfigEnable": {{(enabled ? "true" : "false")}}, "m_waitRemotesTimeout": {{timeout}}, "m_serviceAddress": "{{address}}" }"""));
        Boot.Project.InstallerTemplates.Add(RemoteConfigInstallerTemplate.Create(config));
        Boot.Run(later: container =>
        {
            container.BindInstance(Boot.Catalog);
            container.Rebind<IAnalytics>().FromInstance(Analytics);
            container.BindInstance(new RemoteConfigSettings { ApplicationVersion = Version });
        });
        Manager = Boot.Container.Resolve<FirebaseManager>();
        Waiter = Boot.Container.Resolve<IWaitersController>().GetWaitersLoader();
    }

    public BootFixture Boot { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public FirebaseManager Manager { get; }

    public AbstractCommand Waiter { get; }

    public IEnumerable<string> Events => Analytics.Events.Select(sent => sent.Name);

    /// <summary>The log's lines of <paramref name="level"/>, without their level prefix ("[warn] ").</summary>
    public IEnumerable<string> Lines(LogLevel level) =>
        Boot.Log.Lines.Where(line => line.Level == level).Select(line => line.Line[(line.Line.IndexOf("] ", StringComparison.Ordinal) + 2)..]);

    public TuningConfig LoadTuning() => Boot.Catalog.LoadNow<TuningConfig>(TuningConfig.Name)!;

    /// <summary>The manager starts (and sends its request) on the first frame; the boot asks the waiters later.</summary>
    public RemoteConfigRig Start()
    {
        Boot.Host.Step();
        Waiter.Execute();
        return this;
    }

    /// <summary>Waits, in real time and without stepping the world, until the fetch has ended and handed its answer to the main thread, then runs a frame.</summary>
    public async Task AnswerArrives()
    {
        var queue = MainThreadQueue.Of(Boot.Host.World);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (queue.InFlight > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the fetch never ended");
            await Task.Delay(5);
        }

        Boot.Host.Step();
    }
}
