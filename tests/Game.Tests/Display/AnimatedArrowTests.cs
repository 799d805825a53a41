/*
 * Checks the running light of an arrow: one part at a time takes the selected colour, moves on
 * after a delay and starts over after the last. The constructor builds an arrow of four parts and
 * steps one frame, and the tests then let time pass and compare SelectedPart with the parts that
 * are really coloured.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Game.Tests.Display;

public sealed class AnimatedArrowTests
{
    private readonly HeadlessHost m_host = new();
    private readonly AnimatedArrow m_arrow;

    public AnimatedArrowTests()
    {
        var root = m_host.World.CreateObject("Arrow");
        var parts = Enumerable.Range(0, 4).Select(i => m_host.World.CreateObject($"Part {i}", root.Transform).AddComponent<MeshRenderer>()).ToArray();
        m_arrow = root.AddComponent<AnimatedArrow>();
        m_arrow.ArrowPartsRenderers = parts;
        m_host.Step();
    }

    /// <summary>
    /// Gives the indexes of the parts whose colour equals the selected one, so a single lit third
    /// part gives [2] and two parts lit at once would show up as two entries.
    /// </summary>
    private int[] LitParts() => m_arrow.ArrowPartsRenderers.Select((part, i) => (part, i)).Where(entry => entry.part.Material.Color == m_arrow.ArrowPartColorSelected).Select(entry => entry.i).ToArray();

    [Fact]
    public void Four_parts_light_one_at_a_time_in_order_each_for_the_delay_and_wrap_round()
    {
        var seen = new List<int>();
        // Six rounds over four parts go past the end once: 0, 1, 2, 3, then 0 and 1 again.
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal([m_arrow.SelectedPart], LitParts());
            seen.Add(m_arrow.SelectedPart);
            m_host.RunFor(m_arrow.ArrowPartsSelectDelay);
        }

        Assert.Equal([0, 1, 2, 3, 0, 1], seen);
        Assert.All(m_arrow.ArrowPartsRenderers.Where((_, i) => i != m_arrow.SelectedPart), part => Assert.Equal(Color.White, part.Material.Color));
    }

    [Fact]
    public void Disabling_stops_the_chase_and_enabling_starts_it_again_from_the_first_part_in_the_default_colour()
    {
        // Two and a half delays stop the chase in the middle of a part's turn, well away from a
        // change.
        m_host.RunFor(m_arrow.ArrowPartsSelectDelay * 2.5f);
        m_arrow.Enabled = false;
        var stopped = LitParts();
        m_host.RunFor(1f);
        // Disabling resets the index to -1 but leaves the colours as they were, so the part lit
        // last stays lit.
        Assert.Equal(-1, m_arrow.SelectedPart);
        Assert.Equal(stopped, LitParts());

        m_arrow.Enabled = true;
        Assert.Equal(0, m_arrow.SelectedPart);
        Assert.Equal([0], LitParts());
    }
}
