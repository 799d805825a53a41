/*
 * Checks that work handed to a world's queue from other threads waits for a host step and runs on
 * the thread that steps. Post queues an action, while Track counts a running task as in flight
 * until it ends. A caller can therefore wait for InFlight to reach zero and then step once to run
 * what the task posted.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Core;

public sealed class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_in_order_on_the_worlds_thread_at_the_next_frame()
    {
        var host = new HeadlessHost();
        var queue = MainThreadQueue.Of(host.World);
        var ran = new List<(int Item, int Thread, long Frame)>();

        await Task.Run(() =>
        {
            queue.Post(() => ran.Add((1, Environment.CurrentManagedThreadId, host.World.Time.FrameCount)));
            queue.Post(() =>
            {
                ran.Add((2, Environment.CurrentManagedThreadId, host.World.Time.FrameCount));
                // Posted while the queue is being run, so it waits for frame 2 rather than joining
                // frame 1.
                queue.Post(() => ran.Add((3, Environment.CurrentManagedThreadId, host.World.Time.FrameCount)));
            });
        });
        Assert.Empty(ran);
        Assert.Same(queue, MainThreadQueue.Of(host.World));

        // Posted work runs on whichever thread steps the world: here, the test's.
        var stepping = Environment.CurrentManagedThreadId;
        // No await lies between reading the thread id and these steps, so both run on the recorded
        // thread.
        host.Step();
        host.Step();

        Assert.Equal([(1, stepping, 1L), (2, stepping, 1L), (3, stepping, 2L)], ran);
        Assert.Equal(0, queue.PendingCount);
    }

    [Fact]
    public async Task Tracked_work_is_in_flight_until_it_ends_and_what_it_posted_is_queued_by_then()
    {
        var host = new HeadlessHost();
        var queue = MainThreadQueue.Of(host.World);
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var received = string.Empty;

        queue.Track(Task.Run(async () =>
        {
            var text = await answer.Task;
            queue.Post(() => received = text);
        }));
        Assert.Equal(1, queue.InFlight);

        answer.SetResult("45");
        // The task posts before it ends, so once nothing is in flight the action is already
        // pending.
        while (queue.InFlight > 0)
        {
            await Task.Delay(1);
        }

        Assert.Equal(1, queue.PendingCount);
        host.Step();
        Assert.Equal("45", received);
    }
}
