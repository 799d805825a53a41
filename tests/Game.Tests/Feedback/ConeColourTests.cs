/*
 * Checks how a watch cone's spot light eases between alert colours when its state changes. The
 * constructor wires a light to a WatchTrigger and sets the default colour at once; each test then
 * feeds in states and advances a host running at 60 steps a second.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Tests.Adults;

namespace TinyHavoc.Game.Tests.Feedback;

public sealed class ConeColourTests
{
    private readonly HeadlessHost m_host = new(1f / 60f);
    private readonly WatchTrigger m_watch;

    public ConeColourTests()
    {
        var cone = m_host.World.CreateObject("Cone");
        var light = cone.AddComponent<Light>();
        light.Type = LightType.Spot;
        m_watch = cone.AddComponent<WatchTrigger>();
        m_watch.Light = light;
        m_watch.SetLightColor(m_watch.DefaultLightColor);
    }

    private Color Cone => m_watch.Light.Color;

    [Fact]
    public void The_cone_eases_part_way_to_the_new_state_colour_and_then_reaches_it_exactly()
    {
        m_watch.UpdateState(new SenseProbeState(AdultAlert.Detect));
        Assert.Equal(m_watch.DefaultLightColor, Cone);

        m_host.RunFor(WatchTrigger.ColorChangeDuration * 0.4f);
        // Green is lower in the detect colour than in the default one, so it serves as the measure
        // of progress, with 0.05 kept clear of either end.
        Assert.InRange(Cone.G, m_watch.DetectLightColor.G + 0.05f, m_watch.DefaultLightColor.G - 0.05f);

        // 0.4 and 0.7 of the duration make 1.1, so the easing has ended and the colour must match
        // exactly.
        m_host.RunFor(WatchTrigger.ColorChangeDuration * 0.7f);
        Assert.Equal(m_watch.DetectLightColor, Cone);
    }

    [Fact]
    public void A_change_of_mind_half_way_eases_on_from_where_the_colour_is_without_a_jump()
    {
        m_watch.UpdateState(new SenseProbeState(AdultAlert.Detect));
        m_host.RunFor(WatchTrigger.ColorChangeDuration * 0.5f);
        var halfWay = Cone;

        m_watch.UpdateState(new SenseProbeState(AdultAlert.Warning));
        m_watch.UpdateState(new SenseProbeState(AdultAlert.Warning));
        m_host.Step();
        // One step of 1/60 s must move the colour a little, but not by a jump.
        Assert.InRange(MathF.Abs(Cone.G - halfWay.G), 0.001f, 0.1f);

        m_host.RunFor(WatchTrigger.ColorChangeDuration);
        Assert.Equal(m_watch.WarningLightColor, Cone);
    }
}
