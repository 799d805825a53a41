/*
 * Checks how adults react to signals, to being disabled and to the masks in their configuration.
 * The tests place adults in the fixture's room, fire a level signal or switch the object off, and
 * then read the view, the senses and the patrol's index. Signals are fired directly on the bus, so
 * no scolding or mischief has to be played out first.
 */
using System.Numerics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class AdultSignalTests
{
    private readonly AdultFixture m_fixture = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_one_adult_scolds_every_adult_hides_its_view(bool secondSuspicious)
    {
        var first = m_fixture.Watcher(2f, 2f);
        var second = m_fixture.Watcher(7f, 7f);
        m_fixture.Host.Step();

        // A patrol's bar hides itself on the scolding; the question mark of a suspicious wait has only the adult to hide it.
        if (secondSuspicious)
        {
            second.ChangeState(new WaitDetectedAdultState());
            // Gives the question mark time to appear; the check that follows proves there is
            // something to hide.
            m_fixture.Host.RunFor(0.5f);
            Assert.True(second.AdultView.QuestionImage.GameObject.ActiveInHierarchy);
        }

        m_fixture.Signals.Fire(0, GameSignals.AdultScolding);

        // No step lies between the signal and these checks, so the views must be hidden within the
        // call to Fire.
        Assert.False(first.AdultView.GameObject.ActiveSelf);
        Assert.False(second.AdultView.GameObject.ActiveSelf);
    }

    [Fact]
    public void All_mischief_done_stops_the_adult_its_senses_and_sends_the_patrol_back_to_its_first_waypoint()
    {
        // The second waypoint is 8 m away, about 4 s at 2 m/s, so after one second the adult is
        // still walking towards index 1 and the return to 0 is a real change.
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(1f, 1f), WaitDuration = 0.1f }, new() { Point = m_fixture.Waypoint(9f, 1f) }]);
        m_fixture.Host.RunFor(1f);
        Assert.Equal(1, adult.CurrentPointIndex);

        m_fixture.Signals.Fire(0, GameSignals.AllMischeafBreak);
        m_fixture.Host.Step();

        Assert.Equal(0, adult.CurrentPointIndex);
        Assert.Equal(0f, adult.Controller.FootStepsSource.Volume);
        Assert.False(adult.WatchTrigger.IsWatchAllowed);
        Assert.False(adult.WatchTrigger.Light.Enabled);
        Assert.False(adult.HearingTrigger.IsWatchAllowed);
    }

    [Fact]
    public void A_disabled_adult_stops_sensing_and_keeps_its_state()
    {
        var adult = m_fixture.Watcher(2f, 2f);
        var patrol = adult.CurrentAdultState;
        m_fixture.Host.Step();

        adult.GameObject.SetActive(false);

        Assert.Same(patrol, adult.CurrentAdultState);
        Assert.False(adult.WatchTrigger.IsWatchAllowed);
        Assert.False(adult.HearingTrigger.IsWatchAllowed);
    }

    [Fact]
    public void Set_up_gives_the_vision_the_configured_masks_and_the_body_as_its_eye()
    {
        // The configuration is bound in the fixture's constructor, so this test needs a fixture of
        // its own. The empty player mask lets no ray hit the baby, while the other mask still
        // admits the object.
        var fixture = new AdultFixture(new AdultConfig { ForPlayerLayerMask = 0, OtherLayerMask = 1 << AdultFixture.MischiefLayer });
        var target = fixture.Object(new Vector3(5f, 0.5f, 3f));
        var adult = fixture.Watcher(5f, 1f, target);

        // The baby stands about 27 degrees off the adult's forward line, near the object, yet only
        // the object may be seen.
        fixture.PlaceBaby(new Vector3(4f, 0f, 3f));

        Assert.Equal([target], adult.WatchTrigger.SeeObjects);
        Assert.Equal(adult.MeshTransform.Position + new Vector3(0f, 0.1f, 0f), adult.WatchTrigger.Ray.Origin);
    }
}
