/*
 * Checks how a safe zone's marker fades as a baby enters and leaves, and how the zone behaves when
 * switched directly. The constructor builds a zone at the origin and a baby far outside it; xUnit
 * creates the class anew for each test, so each starts from that scene. Moving the baby and
 * stepping the host raises the trigger callbacks, which ZoneVisitor turns into state switches, and
 * the tests read the result from the marker's alpha.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.Zones;

public class SafeZoneTests
{
    /// <summary>What the baby does with zones: fade the marker out on entering, back in on leaving.</summary>
    private sealed class ZoneVisitor : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(SafeZone.Tag))
            {
                other.GetComponent<SafeZone>()!.SwitchToDefaultState(true);
            }
        }

        public void OnTriggerExit(Collider other)
        {
            if (other.CompareTag(SafeZone.Tag))
            {
                other.GetComponent<SafeZone>()!.SwitchToHintState(true);
            }
        }
    }

    /// <summary>
    /// The zone reaches 2 units from its centre along X, so 10 units away is clear of it.
    /// </summary>
    private static readonly Vector3 Outside = new(10f, 0f, 0f);
    /// <summary>
    /// A step of 1/64 s is exact in binary, so 0.125 s is exactly 8 steps.
    /// </summary>
    private readonly HeadlessHost m_host = new(1f / 64f);
    private readonly SafeZone m_zone;
    private readonly GameObject m_baby;

    public SafeZoneTests()
    {
        var world = m_host.World;
        var template = new Template("Safe zone", area =>
        {
            area.Tag = SafeZone.Tag;
            var volume = area.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(4f, 2f, 4f);
            var marker = world.CreateObject("Marker", area.Transform).AddComponent<MeshRenderer>();
            // Starts at alpha 0.3 so that the first test can tell the zone's own change to 1 from
            // the colour it was given.
            marker.Material.Color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
            area.AddComponent<SafeZone>().HintRenderer = marker;
        });
        m_zone = world.Instantiate(template).GetComponent<SafeZone>()!;

        m_baby = world.CreateObject("Baby");
        m_baby.Tag = "Player";
        m_baby.AddComponent<SphereCollider>().IsTrigger = true;
        m_baby.AddComponent<ZoneVisitor>();
        m_baby.Transform.Position = Outside;
    }

    private Color Marker => m_zone.HintRenderer.Material.Color;

    [Fact]
    public void A_new_zone_shows_its_marker_at_once_keeping_its_colour()
    {
        m_host.Step();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), Marker);
    }

    [Fact]
    public void The_marker_fades_out_linearly_while_the_baby_is_inside_and_back_when_it_leaves()
    {
        m_host.Step();

        m_baby.Transform.Position = Vector3.Zero;
        m_host.Step();
        m_host.RunFor(0.125f);
        // Alpha falls by 4 a second, a full fade in 0.25 s, so 0.125 s brings it to 0.5. The lower
        // bound, 0.375, allows two further steps of 4/64 each, as the fade may already have begun
        // in the step that moved the baby in.
        Assert.InRange(Marker.A, 0.5f - 2 * 4f / 64f, 0.5f);
        m_host.RunFor(0.2f);
        Assert.Equal(0f, Marker.A);

        m_baby.Transform.Position = Outside;
        m_host.RunFor(0.3f);
        Assert.Equal(1f, Marker.A);
        Assert.Equal(0.2f, Marker.R);
    }

    [Fact]
    public void Going_in_and_out_quickly_restarts_the_fade_from_where_the_marker_is()
    {
        m_host.Step();
        m_baby.Transform.Position = Vector3.Zero;
        m_host.Step();
        m_host.RunFor(0.125f);
        var halfway = Marker.A;

        m_baby.Transform.Position = Outside;
        m_host.Step();
        // One step after leaving, alpha must be no lower than where it was and only slightly
        // higher: a fade restarted from 0 or a jump to 1 would fall outside.
        Assert.InRange(Marker.A, halfway, halfway + 0.1f);
        m_host.RunFor(0.125f);

        // With halfway at 0.5 the bounds are 0.7 and 0.9. Spreading the remaining 0.5 over a fresh
        // 0.25 s gains 0.25 in 0.125 s, which lands near 0.75.
        Assert.InRange(Marker.A, halfway + 0.2f, 0.9f);
    }

    [Fact]
    public void Switching_without_animation_is_immediate_and_stops_a_running_fade()
    {
        m_host.Step();
        m_zone.SwitchToDefaultState(true);
        m_host.RunFor(0.1f);

        m_zone.SwitchToHintState(false);
        Assert.Equal(1f, Marker.A);
        // Longer than a whole fade, so a fade-out still running would have pulled alpha down from
        // 1 by now.
        m_host.RunFor(0.3f);

        Assert.Equal(1f, Marker.A);
    }
}
