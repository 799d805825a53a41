using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Game.Tests.Services.Geo;

/// <summary>Waits, in real time and without stepping the world, until the lookups in flight have handed their answers to the main thread, then runs two frames.</summary>
internal static class GeoAnswers
{
    public static async Task Arrive(HeadlessHost host)
    {
        var queue = MainThreadQueue.Of(host.World);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (queue.InFlight > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the lookup never ended");
            await Task.Delay(5);
        }

        host.Step(2);
    }
}
