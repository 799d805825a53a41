/*
 * Checks what an adult's watch trigger sees and reports, what rays it spends on that, and how its
 * light shows the cone. Watch gives an adult a probe state that records each report as a pair of
 * seen or lost and the target. The cases then move targets or switch sight off, and compare the
 * probe's list, the trigger's own list, its ray count or its light. The adult looks along +Z from
 * the position given.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class VisionTests
{
    private readonly AdultFixture m_fixture = new();

    [Theory]
    [InlineData(0f, 4.74f, true)]
    [InlineData(0f, 4.75f, false)]
    [InlineData(30.3f, 4f, true)]
    [InlineData(31f, 4f, false)]
    public void The_baby_is_seen_inside_the_default_cone_and_range_only(float yawDegrees, float distance, bool seen)
    {
        var (adult, probe) = Watch(1f, 1f);
        var yaw = yawDegrees * MathF.PI / 180f;

        // Offsets from the adult at x 1, z 1; the look has already happened when PlaceBaby
        // returns, so no step follows.
        m_fixture.PlaceBaby(new Vector3(1f + MathF.Sin(yaw) * distance, 0f, 1f + MathF.Cos(yaw) * distance));

        Assert.Equal(seen, probe.Seen.Contains((true, m_fixture.Baby)));
        // The trigger's own list must agree with what the state was told.
        Assert.Equal(seen, adult.WatchTrigger.SeeObjects.Contains(m_fixture.Baby));
    }

    [Theory]
    [InlineData(AdultFixture.WallLayer, false)]
    [InlineData(AdultFixture.FurnitureLayer, true)]
    public void Only_a_wall_on_the_player_mask_hides_the_baby(int wallLayer, bool seen)
    {
        var (_, probe) = Watch(5f, 1f);
        // Stands between the adult at z 1 and the baby at z 5. Both layers put the same wall
        // there, so only the mask decides whether it hides the baby.
        m_fixture.Wall(new Vector3(5f, 1f, 3f), new Vector3(4f, 2f, 0.2f), wallLayer);

        m_fixture.PlaceBaby(new Vector3(5f, 0f, 5f));

        Assert.Equal(seen, probe.Seen.Contains((true, m_fixture.Baby)));
    }

    [Fact]
    public void An_invisible_baby_is_never_seen_and_is_reported_in_the_frame_it_shows_itself()
    {
        var (_, probe) = Watch(5f, 1f);
        m_fixture.Baby.IsInvisible = true;
        m_fixture.PlaceBaby(new Vector3(5f, 0f, 4f));
        m_fixture.Host.Step(10);
        Assert.Empty(probe.Seen);

        m_fixture.Baby.IsInvisible = false;
        m_fixture.Host.Step();

        // A target that comes into view is reported twice in its first frame, which is why one
        // step gives two entries.
        Assert.Equal([(true, m_fixture.Baby), (true, m_fixture.Baby)], probe.Seen);
    }

    [Fact]
    public void A_target_in_view_is_reported_every_frame_and_its_loss_exactly_once()
    {
        var (_, probe) = Watch(5f, 1f);
        m_fixture.PlaceBaby(new Vector3(5f, 0f, 4f));
        m_fixture.Host.Step(2);
        // Two reports from the frame of the placing and one from each of the two steps make four.
        Assert.Equal(4, probe.Seen.Count(report => report == (true, m_fixture.Baby)));

        probe.Seen.Clear();
        // Eight units away, well out of range. Five frames follow so that a repeated loss report
        // would show up.
        m_fixture.PlaceBaby(new Vector3(5f, 0f, 9f));
        m_fixture.Host.Step(5);

        Assert.Equal([(false, m_fixture.Baby)], probe.Seen);
    }

    [Fact]
    public void Rays_are_cast_only_for_targets_inside_the_cone_and_range()
    {
        var inside = m_fixture.Object(new Vector3(5f, 0.5f, 3.5f));
        var behind = m_fixture.Object(new Vector3(5f, 0.5f, 0.2f));
        // Within range at about 4.1 units but 76 degrees to the side, so the angle alone rules it
        // out.
        var wide = m_fixture.Object(new Vector3(9f, 0.5f, 2f));
        var (adult, probe) = Watch(5f, 1f, inside, behind, wide);
        var watch = adult.WatchTrigger;

        var before = watch.RayCount;
        m_fixture.Host.Step();
        // Each target inside the cone costs two rays a frame, and the other two objects cost none.
        // The count runs on from frame to frame, so differences are compared.
        Assert.Equal(2, watch.RayCount - before);
        Assert.Equal([(true, (ISeeable)inside), (true, inside)], probe.Seen);

        m_fixture.PlaceBaby(new Vector3(5f, 0f, 9f));
        before = watch.RayCount;
        m_fixture.Host.Step();
        // The baby is out of range here and adds no rays; at z 3 it adds its own two, making four.
        Assert.Equal(2, watch.RayCount - before);

        m_fixture.PlaceBaby(new Vector3(5f, 0f, 3f));
        before = watch.RayCount;
        m_fixture.Host.Step();
        Assert.Equal(4, watch.RayCount - before);
    }

    [Fact]
    public void An_object_moved_into_the_cone_is_seen_and_one_moved_far_off_is_lost_once()
    {
        var wanderer = m_fixture.Object(AdultFixture.Far);
        var (_, probe) = Watch(5f, 1f, wanderer);
        m_fixture.Host.Step(2);
        Assert.Empty(probe.Seen);

        // Only the transform changes and the trigger is told nothing, so it must look at current
        // positions each frame.
        wanderer.Transform.Position = new Vector3(5f, 0.5f, 3.5f);
        m_fixture.Host.Step();
        Assert.Contains((true, (ISeeable)wanderer), probe.Seen);

        probe.Seen.Clear();
        wanderer.Transform.Position = new Vector3(-40f, 0.5f, 60f);
        m_fixture.Host.Step(3);
        Assert.Equal([(false, (ISeeable)wanderer)], probe.Seen);
    }

    [Fact]
    public void Adults_watching_different_lists_and_a_list_that_grows_each_see_their_own_objects()
    {
        var first = m_fixture.Object(new Vector3(5f, 0.5f, 3.5f));
        var (_, firstProbe) = Watch(5f, 1f, first);
        var second = m_fixture.Object(new Vector3(15f, 0.5f, 3.5f));
        var secondAdult = m_fixture.Watcher(15f, 1f);
        var secondProbe = new SenseProbeState();
        secondAdult.ChangeState(secondProbe);
        var secondList = new List<Gameplay.Mischief.MischeafObject>();
        // Handed over empty and filled after a frame has run. The adult has to read this very
        // list, as an object added later must still be seen.
        secondAdult.Setup(m_fixture.Baby, secondList);
        m_fixture.Host.Step();

        secondList.Add(second);
        m_fixture.Host.Step();

        Assert.Contains((true, (ISeeable)first), firstProbe.Seen);
        // The two adults are ten units apart with separate lists, so a report of the other's
        // object would mean their targets are mixed up.
        Assert.DoesNotContain(firstProbe.Seen, report => report.Item2 == second);
        Assert.Contains((true, (ISeeable)second), secondProbe.Seen);
    }

    [Fact]
    public void Set_up_lays_the_cone_out_as_the_light_and_the_state_colours_it()
    {
        var (adult, _) = Watch(5f, 1f);
        var watch = adult.WatchTrigger;
        // The spot angle is the full opening, twice the half-angle: 2 × 30.3 = 60.6.
        Assert.Equal((4.74f, 60.6f), (watch.Light.Range, watch.Light.SpotAngle));
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f, 1f), watch.Light.Color);

        // The order matters: calm comes last, so the light has to return from red to the colour it
        // started with.
        foreach (var (alert, colour) in new[]
        {
            (AdultAlert.Warning, new Color(1f, 0.46078432f, 0.007843138f, 1f)),
            (AdultAlert.Detect, Color.Red),
            (AdultAlert.Calm, watch.DefaultLightColor),
        })
        {
            adult.ChangeState(new SenseProbeState(alert));
            // The margin lets the fade finish, after which the colour must equal its target
            // exactly.
            m_fixture.Host.RunFor(WatchTrigger.ColorChangeDuration + 0.05f);
            Assert.Equal(colour, watch.Light.Color);
        }
    }

    [Fact]
    public void Vision_off_hides_the_cone_and_sees_nothing()
    {
        var (adult, probe) = Watch(5f, 1f);
        var watch = adult.WatchTrigger;
        Assert.True(watch.Light.Enabled);

        watch.IsWatchAllowed = false;
        m_fixture.PlaceBaby(new Vector3(5f, 0f, 4f));
        m_fixture.Host.Step(3);

        Assert.False(watch.Light.Enabled);
        Assert.Empty(probe.Seen);
        // Comparing with zero instead of a difference also shows that setting up the adult cast no
        // rays.
        Assert.Equal(0, watch.RayCount);
    }

    /// <summary>
    /// Replaces the adult's patrol with the probe, so reports are recorded and no real state acts
    /// on them.
    /// </summary>
    private (Adult Adult, SenseProbeState Probe) Watch(float x, float z, params Gameplay.Mischief.MischeafObject[] objects)
    {
        var adult = m_fixture.Watcher(x, z, objects);
        var probe = new SenseProbeState();
        adult.ChangeState(probe);
        return (adult, probe);
    }
}
