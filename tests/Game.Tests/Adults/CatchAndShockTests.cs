/*
 * Checks how adults react when the baby is caught and when all mischief is done. The tests start
 * the baby first, then place objects and adults, and drive the adults by walking into an object or
 * firing a signal. They follow the outcome through the adults' current states and the signals the
 * adults send. The shock test also records where the adults are heading at each arrival, because
 * those goals move as others arrive.
 */
using System.Numerics;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class CatchAndShockTests
{
    /// <summary>
    /// Used to turn an offset about the baby by 25°: cos is about 0.906 and sin about 0.423.
    /// </summary>
    private static readonly float Cos25 = MathF.Cos(25f * MathF.PI / 180f);
    private static readonly float Sin25 = MathF.Sin(25f * MathF.PI / 180f);

    private readonly AdultFixture m_fixture = new();

    public CatchAndShockTests() => m_fixture.Mischief.AddBabyLogic();

    [Fact]
    public void Caught_in_the_act_the_adult_walks_up_to_the_baby_faces_it_and_scolds_once()
    {
        var detected = new List<int>();
        var scolded = new List<int>();
        m_fixture.Signals.Subscribe<int>(detected.Add, GameSignals.PlayerDetectedAdultState);
        m_fixture.Signals.Subscribe<int>(scolded.Add, GameSignals.AdultScolding);
        // The baby is about 2.8 m from the object, so an adult that walked to the object instead
        // would fail the distance check below.
        var baby = new Vector3(7f, 0f, 6f);
        m_fixture.StartBaby(baby);
        var target = m_fixture.Object(new Vector3(5f, 0.5f, 4f));
        var adult = m_fixture.Watcher(5f, 1f, target);
        var other = m_fixture.Watcher(2f, 8f);
        m_fixture.Host.Step();

        m_fixture.Mischief.WalkIn(target.Transform.Position);

        Assert.IsType<PlayerDetectedAdultState>(adult.CurrentAdultState);
        Assert.Single(detected);
        // Detection and scolding are separate moments; the scolding has to wait until the adult
        // has reached the baby.
        Assert.Empty(scolded);
        Assert.Equal([HapticImpact.Medium], m_fixture.Haptics.Played);
        Assert.Equal(PlayerStateType.Default, m_fixture.Baby.CurrentState);
        Assert.Equal(adult.WatchTrigger.DetectLightColor, adult.WatchTrigger.TargetLightColor);
        m_fixture.Host.RunFor(0.5f);
        Assert.True(adult.AdultView.ExclamationImage.GameObject.ActiveSelf);

        Assert.True(m_fixture.Host.RunUntil(() => scolded.Count > 0, 5f));
        Assert.Equal(0.5f, Vector3.Distance(Flat(adult.Transform.Position), Flat(baby)), 0.35f);
        // The dot product of two unit vectors is 1 when they point the same way; 0.02 of tolerance
        // allows about 11° between them.
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(Flat(baby - adult.Transform.Position)), adult.Transform.Forward) - 1f, 0.02f);
        Assert.False(adult.AdultView.GameObject.ActiveSelf);
        // The second adult watches nothing and detected nothing, yet its view is hidden too once
        // the scolding starts.
        Assert.False(other.AdultView.GameObject.ActiveSelf);
        Assert.False(adult.Agent.UpdatePosition);

        // Time for a repeat to show up: both lists must still hold one entry.
        m_fixture.Host.RunFor(3f);
        Assert.Single(detected);
        Assert.Single(scolded);
        Assert.Equal("Detected", adult.Controller.Animator.GetCurrentStateName(0));
    }

    [Fact]
    public void All_mischief_done_sends_every_adult_in_shock_to_the_baby_each_arrival_turning_the_others_25_degrees_about_it()
    {
        var baby = new Vector3(5f, 0f, 5f);
        m_fixture.StartBaby(baby);
        // The distances to the baby are 2 m, about 5.7 m and about 5.3 m, so at equal speed the
        // third would arrive before the second.
        var adults = new[] { m_fixture.Watcher(5f, 3f), m_fixture.Watcher(1f, 1f), m_fixture.Watcher(9f, 8.5f) };

        // The last one is slow, so that it is still walking when the second arrives.
        adults[2].Agent.Speed = 0.7f;
        m_fixture.Host.Step();

        m_fixture.Signals.Fire(0, GameSignals.AllMischeafBreak);

        // Subscribed after the adults, so each record shows the goals the arrival has just moved.
        var arrivals = new List<(IAdultInfo Adult, Vector3[] Targets)>();
        // The goals are copied into an array at the moment of arrival, since a later arrival moves
        // them again.
        m_fixture.Signals.Subscribe<IAdultInfo>(
            arrived => arrivals.Add((arrived, adults.Select(adult => ((LoseAdultState)adult.CurrentAdultState!).TargetPoint).ToArray())),
            GameSignals.AdultShockStart);

        Assert.All(adults, adult => Assert.IsType<LoseAdultState>(adult.CurrentAdultState));
        Assert.All(adults, adult => Assert.Equal(adult.WatchTrigger.DefaultLightColor, adult.WatchTrigger.Light.Color));
        Assert.True(m_fixture.Host.RunUntil(() => arrivals.Count == 3, 20f));
        // Fixes the order of arrival, so that index i means the same adult in both lists below.
        Assert.Equal(adults, arrivals.Select(arrival => arrival.Adult));

        // Each arrival re-aims the adults still walking at the arrived one's offset, turned 25° counter-clockwise seen from above.
        for (var i = 0; i < 2; i++)
        {
            // Read after all have arrived, so the check also needs the arrived adult to have
            // stayed in its place.
            var offset = arrivals[i].Adult.Transform.Position - baby;
            // An arrival at offset (0, -0.5) sends the others to offset (0.21, -0.45).
            var expected = baby + new Vector3((offset.X * Cos25) - (offset.Z * Sin25), offset.Y, (offset.X * Sin25) + (offset.Z * Cos25));
            // The first arrival is checked against two walkers and the second against one, so the
            // last adult is aimed anew twice.
            for (var walking = i + 1; walking < 3; walking++)
            {
                Assert.Equal(expected.X, arrivals[i].Targets[walking].X, 0.01f);
                Assert.Equal(expected.Z, arrivals[i].Targets[walking].Z, 0.01f);
            }
        }

        // Each stands where it was last aimed; the first, aimed once, the offset short of the baby.
        Assert.Equal(0.5f, Vector3.Distance(Flat(((LoseAdultState)adults[0].CurrentAdultState!).TargetPoint), Flat(baby)), 0.01f);
        Assert.All(adults, adult => Assert.True(adult.IsNearPoint(((LoseAdultState)adult.CurrentAdultState!).TargetPoint)));
        Assert.All(adults, adult => Assert.Equal("Shock", adult.Controller.Animator.GetCurrentStateName(0)));
        // At 0.5 m from the baby, 25° puts neighbours about 0.22 m apart, so 0.15 leaves room for
        // an inexact stop.
        Assert.True(Vector3.Distance(adults[1].Transform.Position, adults[2].Transform.Position) > 0.15f);
    }

    [Fact]
    public void All_mischief_done_during_a_repair_leaves_it_and_the_object_is_broken_again()
    {
        m_fixture.StartBaby(new Vector3(8f, 0f, 8f));
        var target = m_fixture.Object(new Vector3(5f, 0.5f, 4f));
        m_fixture.Mischief.Break(target);
        var adult = m_fixture.Watcher(5f, 1f, target);
        // Waits until the repair is really under way; a signal during the walk would not test the
        // undoing of a started one.
        Assert.True(m_fixture.Host.RunUntil(() => target.State == MischeafState.Fixing, 6f));

        m_fixture.Signals.Fire(0, GameSignals.AllMischeafBreak);

        // No step is taken after the signal, so leaving the repair, freeing the point and hiding
        // the exclamation all have to happen while it is handled.
        Assert.IsType<LoseAdultState>(adult.CurrentAdultState);
        Assert.Equal(MischeafState.Broken, target.State);
        Assert.Null(target.GetMischeafPoint(adult));
        Assert.False(adult.AdultView.ExclamationImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Drops the height, so that distances are measured along the floor.
    /// </summary>
    private static Vector3 Flat(Vector3 value) => value with { Y = 0f };
}
