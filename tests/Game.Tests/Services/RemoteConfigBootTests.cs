/*
 * Runs the game's real boot against a loopback server that withholds the remote configuration, to
 * show that loading stops at the Resources stage until the answer comes and then finishes. Two
 * clocks matter: the host's frames advance only when stepped, while the HTTP request proceeds in
 * real time.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Tests.Services;

public sealed class RemoteConfigBootTests
{
    [Fact]
    public async Task The_shipped_boot_holds_the_loading_bar_until_the_remote_values_arrive_then_completes()
    {
        var answer = new TaskCompletionSource<(int, string)>();
        await using var server = new LoopbackServer(() => answer.Task);
        var log = new MemoryLogSink();
        var host = new HeadlessHost(log: new Logger(log));
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = false,
            RemoteConfiguration = new RemoteConfigSettings { Address = server.Address },
        });
        var manager = boot.Project.Container.Resolve<FirebaseManager>();

        Assert.True(host.RunUntil(() => boot.Loading.Stage == BootStage.Resources, 1f));
        // The boot must still be at Resources after 120 more frames with no answer.
        host.Step(120);
        Assert.Equal(BootStage.Resources, boot.Loading.Stage);

        answer.SetResult((200, """{ "group_id": "b" }"""));
        var queue = MainThreadQueue.Of(host.World);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Polls without stepping until the fetch has left the queue; if the deadline passes, the
        // assertion below reports the stage reached.
        while (queue.InFlight > 0 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(5);
        }

        Assert.True(host.RunUntil(() => boot.Loading.Stage == BootStage.Done, 2f), $"the boot stopped at {boot.Loading.Stage}");
        Assert.Equal((true, "b"), (manager.IsFetched.CurrentValue, manager.GroupID));
        Assert.Equal(1, server.Requests);
        // A single warning or error anywhere in the boot fails the test.
        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Information);
    }
}
