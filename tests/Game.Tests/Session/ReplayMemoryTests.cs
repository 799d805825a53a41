using System.Runtime.CompilerServices;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Session;

/// <summary>
/// A session replays its level over and over: whatever a won play leaves behind (subscriptions on the session's
/// bus, objects, tweens, routines) must be what the first plays left, not a little more each time.
/// </summary>
public sealed class ReplayMemoryTests
{
    private const int SettledPlays = 3;
    private const int Plays = 12;

    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void Won_plays_with_the_adults_shocked_leave_nothing_behind_on_the_bus_or_in_the_world(string levelId)
    {
        using var rig = new SessionRig(levelId, withAdults: true);
        var firstHouse = WinOnce(rig);
        Footprint? settled = null;
        for (var play = 2; play <= Plays; play++)
        {
            rig.Session.Replay();
            rig.Host.Step();
            WinOnce(rig);
            if (play == SettledPlays)
            {
                settled = Footprint.Of(rig);
            }
        }

        var last = Footprint.Of(rig);
        Assert.Equal(settled!.Subscribers, last.Subscribers);
        Assert.Equal(settled.Objects, last.Objects);
        Assert.Equal(settled.Tweens, last.Tweens);
        Assert.Equal(settled.Routines, last.Routines);
        Assert.False(IsAlive(firstHouse), "the first play's house is still referenced");
    }

    /// <summary>
    /// Completes every object of the level at once, as the baby would one by one, and plays on until the win is
    /// reported and the adults, shocked, have walked up to the baby. Hands back a weak reference to the house.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WinOnce(SessionRig rig)
    {
        var level = rig.Session.Level;
        var bus = rig.Session.Container.Resolve<SignalBus>();
        var adults = level.GameObject.GetComponentsInChildren<Adult>();
        Assert.NotEmpty(adults);
        foreach (var target in level.MischeafObjects.ToArray())
        {
            bus.Fire(target, GameSignals.MischeafObjectComplete);
        }

        Assert.All(adults, adult => Assert.IsType<LoseAdultState>(adult.CurrentAdultState));
        Assert.True(rig.Host.RunUntil(() => rig.Session.Outcome == LevelOutcome.Won, 10f), "the win was not reported");
        rig.Host.RunFor(3f);
        return new WeakReference(level);
    }

    private static bool IsAlive(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }

    private sealed record Footprint(IReadOnlyDictionary<string, int> Subscribers, int Objects, int Tweens, int Routines)
    {
        public static Footprint Of(SessionRig rig)
        {
            var world = rig.Host.World;
            var objects = CountObjects(world.KeepAliveScene);
            foreach (var scene in world.Scenes)
            {
                objects += CountObjects(scene);
            }

            var subscribers = rig.Session.Container.Resolve<SignalBus>().SubscriberCounts();
            return new Footprint(subscribers, objects, TweenManager.Of(world).Count, world.RoutineCount);
        }

        private static int CountObjects(Scene scene)
        {
            var count = 0;
            foreach (var root in scene.RootObjects)
            {
                count += CountObjects(root.Transform);
            }

            return count;
        }

        private static int CountObjects(Transform transform)
        {
            var count = 1;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                count += CountObjects(transform.GetChild(i));
            }

            return count;
        }
    }
}
