/*
 * Checks how adults repair a broken object, from claiming its points to the finished fix. The
 * constructor builds an object with two points, subscribes m_ready to its ready event and breaks
 * it, so a test starts from the Broken state. Tests then claim points through Claim, report adults
 * as ready or relieve them, and drive the repair with StartFixObject followed by FinishFixObject.
 * Reporting ready only raises the event; the tests start the repair themselves.
 */
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.Adults;

namespace TinyHavoc.Game.Tests.Mischief;

public class RepairTests
{
    private readonly MischiefFixture m_fixture = new();
    private readonly List<MischeafObject> m_ready = new();
    private readonly MischeafObject m_target;
    private readonly AdultProbe m_first;
    private readonly AdultProbe m_second;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the object, the adults and the
    /// m_ready list are never shared between tests.
    /// </summary>
    public RepairTests()
    {
        m_fixture.AddBabyLogic();
        m_target = m_fixture.CreateObject(o => o.InteractDuration = 1, points: 2);
        m_target.EventMischiefToFixReady += m_ready.Add;
        m_first = m_fixture.World.CreateObject("Mum").AddComponent<AdultProbe>();
        m_second = m_fixture.World.CreateObject("Dad").AddComponent<AdultProbe>();
        // Comes last because the repair calls under test act on a broken object. It also leaves
        // one entry in the fixture's Completed list.
        m_fixture.Break(m_target);
    }

    [Fact]
    public void Adults_claim_free_points_one_each()
    {
        Assert.False(m_target.IsAnyAdult);

        var first = Claim(m_first);
        var second = Claim(m_second);

        Assert.True(m_target.IsAnyAdult);
        Assert.NotSame(first, second);
        Assert.Same(first, m_target.GetMischeafPoint(m_first));
        Assert.Same(second, m_target.GetMischeafPoint(m_second));
        // Two points and two claims leave none free, which the property reports as null.
        Assert.Null(m_target.FreeMischeafPoint);
    }

    [Fact]
    public void The_repair_is_ready_only_when_every_claimed_point_is_ready_then_the_marks_are_cleared()
    {
        Claim(m_first);
        Claim(m_second);

        m_target.AddReadyToFixAdult(m_first);
        Assert.Empty(m_ready);
        // The mark has to be read before the second adult reports, because completing the set
        // clears the marks on all points.
        Assert.True(m_target.GetMischeafPoint(m_first)!.IsFixReady);

        m_target.AddReadyToFixAdult(m_second);
        Assert.Equal([m_target], m_ready);
        Assert.All(m_target.MischeafPoints, point => Assert.False(point.IsFixReady));
    }

    [Fact]
    public void With_one_of_two_points_free_one_ready_adult_suffices()
    {
        Claim(m_first);

        // The second point is unclaimed and so is not waited for: one ready mark out of one claim
        // raises the event.
        m_target.AddReadyToFixAdult(m_first);

        Assert.Equal([m_target], m_ready);
    }

    [Fact]
    public void An_adult_without_a_point_cannot_report_ready()
    {
        Assert.Throws<InvalidOperationException>(() => m_target.AddReadyToFixAdult(m_first));
    }

    [Fact]
    public void A_repair_runs_Broken_to_Fixing_to_Fixed_and_shows_the_object_again_in_the_fix_colour()
    {
        Assert.Equal(MischeafState.Broken, m_target.State);
        var fixes = 0;
        m_target.MischiefStates.OnTryFixEvent.AddListener(() => fixes++);

        m_target.StartFixObject();
        Assert.Equal(MischeafState.Fixing, m_target.State);
        Assert.True(m_target.BreakParticle.IsEmitting);

        m_target.FinishFixObject();
        Assert.Equal(MischeafState.Fixed, m_target.State);
        Assert.False(m_target.BreakParticle.IsEmitting);
        Assert.True(m_target.Outlinable.Enabled);
        // Compared with a freshly made config, so the expected colour is the config's default one.
        Assert.Equal(new MischeafConfig().FixOutlineColor, m_target.Outlinable.FrontColor);
        Assert.True(m_target.ActiveGroupTransform.GameObject.ActiveSelf);
        // Read after both calls, so the whole repair raises the event once, not once for the start
        // and again for the finish.
        Assert.Equal(1, fixes);
    }

    [Fact]
    public void Finishing_a_repair_that_has_not_started_changes_nothing()
    {
        var fixes = 0;
        m_target.MischiefStates.OnTryFixEvent.AddListener(() => fixes++);

        // The object is Broken, not Fixing, so this call must neither move the state on nor raise
        // the fix event.
        m_target.FinishFixObject();

        Assert.Equal(MischeafState.Broken, m_target.State);
        Assert.False(m_target.Outlinable.Enabled);
        Assert.Equal(0, fixes);
    }

    [Fact]
    public void Relieving_the_last_adult_stops_a_repair_under_way_but_not_a_finished_one()
    {
        Claim(m_first);
        Claim(m_second);
        m_target.StartFixObject();

        m_target.RelieveMischeafPoint(m_first);
        // One adult still holds a point, so the repair goes on; only the release of the second
        // point sends it back to Broken.
        Assert.Equal(MischeafState.Fixing, m_target.State);
        m_target.RelieveMischeafPoint(m_second);
        Assert.Equal(MischeafState.Broken, m_target.State);
        Assert.False(m_target.BreakParticle.IsEmitting);
        Assert.NotNull(m_target.FreeMischeafPoint);

        // Only the first adult claims again, so the last two relieve calls cover both an adult who
        // holds a point and one who holds none. Neither may undo the Fixed state.
        Claim(m_first);
        m_target.StartFixObject();
        m_target.FinishFixObject();
        m_target.RelieveMischeafPoint(m_first);
        m_target.RelieveMischeafPoint(m_second);
        Assert.Equal(MischeafState.Fixed, m_target.State);
    }

    [Fact]
    public void A_repaired_object_can_be_broken_again_and_is_reported_again()
    {
        m_target.StartFixObject();
        m_target.FinishFixObject();

        m_fixture.Break(m_target);

        Assert.Equal(MischeafState.Broken, m_target.State);
        // The first entry comes from the break in the constructor, the second from the break just
        // above.
        Assert.Equal([m_target, m_target], m_fixture.Completed);
    }

    /// <summary>
    /// Takes the next free point by writing the adult into it, which is what makes the point count
    /// as claimed. It needs a free point: the null check is silenced, so a third claim on this
    /// two-point object would throw.
    /// </summary>
    private MischeafPoint Claim(IAdultInfo adult)
    {
        var point = m_target.FreeMischeafPoint!;
        point.MasterAdultInfo = adult;
        return point;
    }
}
