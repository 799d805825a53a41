/*
 * Checks what a breakable object shows on screen: the progress bar, the key icon, its background
 * and its pulse, and how these take turns. Most tests create an object through the fixture, step
 * the host so that the view sets itself up, then walk the baby in or out or fire a signal and read
 * the view's state. CurrentVisibleTransform tells which part is showing and is null when none is.
 * The last two tests cover the icon lookup by type and the to-do and done states of a single icon.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

public class ViewTests
{
    /// <summary>
    /// Seconds to wait for a show or hide animation to end before the final state is checked.
    /// </summary>
    private const float Settle = 0.4f;
    private readonly MischiefFixture m_fixture = new();

    [Fact]
    public void The_bar_shows_while_breaking_follows_the_progress_and_hides_once_full()
    {
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject(o => o.InteractDuration = 2);
        var view = target.View;
        m_fixture.Host.Step();
        Assert.False(view.BarObject.ActiveSelf);
        Assert.False(view.IconView.GameObject.ActiveSelf);

        m_fixture.WalkIn();
        m_fixture.Host.RunFor(1f);

        Assert.Same(view.BarObject.Transform, view.CurrentVisibleTransform);
        Assert.Equal(Vector3.One, view.BarObject.Transform.LocalScale);
        // Exact equality shows that the fill copies the progress value itself; the next check ties
        // it to time, 1 s of 2 s being about 0.5.
        Assert.Equal(target.ReactiveBreakNormalProgress.CurrentValue, view.FgFillImage.FillAmount);
        Assert.Equal(0.5f, view.FgFillImage.FillAmount, 2);

        // One more second completes the break, and the extra time lets the bar finish hiding.
        m_fixture.Host.RunFor(1f + Settle);
        Assert.Equal(1f, view.FgFillImage.FillAmount);
        Assert.False(view.BarObject.ActiveSelf);
        Assert.Null(view.CurrentVisibleTransform);
        // The scale must be back at full size after hiding, so that the next showing does not
        // start from a shrunken bar.
        Assert.Equal(Vector3.One, view.BarObject.Transform.LocalScale);
    }

    [Fact]
    public void Walking_away_from_an_object_without_key_hides_the_bar()
    {
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject();
        m_fixture.WalkIn();
        m_fixture.Host.RunFor(1f);

        m_fixture.WalkAway();
        m_fixture.Host.RunFor(Settle);

        // Leaving drops the progress to zero, and without a key icon to fall back on nothing stays
        // visible.
        Assert.Equal(0f, target.View.FgFillImage.FillAmount);
        Assert.False(target.View.BarObject.ActiveSelf);
        Assert.Null(target.View.CurrentVisibleTransform);
    }

    [Fact]
    public void A_key_locked_object_shows_its_key_icon_gives_way_to_the_bar_and_gets_it_back_when_left()
    {
        var baby = m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject(o =>
        {
            o.UseMischeafKey = true;
            o.Type = MischeafType.TV;
        });
        var view = target.View;
        // The key has the same type as the locked object, so that walking in can start the break.
        baby.Key = m_fixture.CreateKey(MischeafType.TV);
        m_fixture.Host.Step();
        Assert.Same(view.IconView, view.CurrentVisibleTransform);
        Assert.True(view.IconView.GameObject.ActiveSelf);
        Assert.Same(SpriteAtlas.Of(m_fixture.World).Get(SpriteNames.Lock), view.Icon.Sprite);

        m_fixture.WalkIn();
        m_fixture.Host.RunFor(1f);
        // Bar and icon exclude each other: the icon is switched off while the bar shows, and the
        // reverse holds after walking away.
        Assert.Same(view.BarObject.Transform, view.CurrentVisibleTransform);
        Assert.False(view.IconView.GameObject.ActiveSelf);

        m_fixture.WalkAway();
        m_fixture.Host.RunFor(Settle);
        Assert.Same(view.IconView, view.CurrentVisibleTransform);
        Assert.True(view.IconView.GameObject.ActiveSelf);
        Assert.False(view.BarObject.ActiveSelf);
    }

    [Fact]
    public void The_round_background_lights_up_while_the_matching_key_is_carried()
    {
        var target = m_fixture.CreateObject(o =>
        {
            o.UseMischeafKey = true;
            o.Type = MischeafType.Sink;
            // Gray is set as the resting colour here, before the first step, and is the colour the
            // background has to return to.
            o.View.RoundBG.Color = Color.Gray;
            o.View.ReadyBreakBGColor = Color.Green;
        });
        var matching = m_fixture.CreateKey(MischeafType.Sink);
        var other = m_fixture.CreateKey(MischeafType.Pie);
        m_fixture.Host.Step();
        var background = target.View.RoundBG;

        PickUp(matching, true);
        Assert.Equal(Color.Green, background.Color);
        // Picking up a key of another type turns the light off even though no signal reported the
        // matching key as dropped.
        PickUp(other, true);
        Assert.Equal(Color.Gray, background.Color);
        // Lights the background again, so that the drop on the next line has something to undo.
        PickUp(matching, true);
        PickUp(matching, false);
        Assert.Equal(Color.Gray, background.Color);
    }

    [Fact]
    public void The_key_needed_pulse_scales_the_icon_and_settles_back_when_stopped()
    {
        var target = m_fixture.CreateObject(o =>
        {
            o.UseMischeafKey = true;
            o.View.ToScaleFactor = 2f;
        });
        var icon = target.View.IconView;
        m_fixture.Host.Step();

        target.PlayIconAnimation();
        // The pulse reaches its full factor of 2 after 0.5 s and is on its way back at 0.75 s, so
        // stopping there catches the icon at an in-between scale.
        m_fixture.Host.RunFor(0.5f);
        Assert.Equal(2f, icon.LocalScale.X, 2);
        m_fixture.Host.RunFor(0.25f);
        Assert.InRange(icon.LocalScale.X, 1.1f, 1.9f);

        target.TryStopIconAnimation();
        // The scale is compared exactly, so the icon must end at precisely one and not merely
        // close to it.
        m_fixture.Host.RunFor(0.5f);
        Assert.Equal(Vector3.One, icon.LocalScale);
    }

    [Fact]
    public void A_scolding_hides_every_view()
    {
        // Two objects, because the signal names neither and has to reach both views.
        var first = m_fixture.CreateObject();
        var second = m_fixture.CreateObject();
        m_fixture.Host.Step();

        m_fixture.Signals.Fire(0, GameSignals.AdultScolding);

        Assert.False(first.View.GameObject.ActiveSelf);
        Assert.False(second.View.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_view_keeps_its_up_direction_on_the_camera_s_up()
    {
        var target = m_fixture.CreateObject();
        // The object and the camera are turned differently, so a view that simply kept its
        // parent's rotation would fail.
        target.Transform.LocalEulerAngles = new Vector3(0f, 70f, 0f);
        m_fixture.Camera.Transform.LocalEulerAngles = new Vector3(35f, 20f, 10f);

        m_fixture.Host.Step();

        var up = target.View.Transform.Up;
        var cameraUp = m_fixture.Camera.Transform.Up;
        Assert.True(Vector3.Distance(cameraUp, up) < 1e-4f, $"view up {up}, camera up {cameraUp}");
    }

    [Fact]
    public void Icons_come_from_the_first_entry_of_a_type_and_none_for_a_type_without_entry()
    {
        var icons = m_fixture.Container.Resolve<MischeafIconsConfig>();
        var atlas = SpriteAtlas.Of(m_fixture.World);

        Assert.Same(atlas.Get(SpriteNames.Heart), icons.GetMischeafIcon(MischeafType.TV, atlas));
        Assert.Same(atlas.Get(SpriteNames.Lock), icons.GetKeyIcon(MischeafType.TV, atlas));
        // A type without an entry gives null instead of throwing, so callers have to expect a
        // missing sprite.
        Assert.Null(icons.GetMischeafIcon(MischeafType.Washer, atlas));
        Assert.Null(icons.GetKeyIcon(MischeafType.Washer, atlas));
    }

    [Fact]
    public void An_icon_is_set_up_to_do_and_switches_background_when_done()
    {
        var icon = m_fixture.World.CreateObject("Icon").AddComponent<MischeafIcon>();
        icon.TargetBG = m_fixture.Child(icon.GameObject, "To do");
        icon.CompleteBG = m_fixture.Child(icon.GameObject, "Done");
        icon.Icon = m_fixture.Child(icon.GameObject, "Picture").AddComponent<Image>();
        var sprite = SpriteAtlas.Of(m_fixture.World).Get(SpriteNames.Star);

        // Setup must pick the to-do background itself, as both backgrounds were created without
        // any state being chosen.
        icon.Setup(MischeafType.Pie, sprite);
        Assert.Equal(MischeafType.Pie, icon.MischeafType);
        Assert.Same(sprite, icon.Icon.Sprite);
        Assert.True(icon.TargetBG.ActiveSelf);
        Assert.False(icon.CompleteBG.ActiveSelf);

        icon.SetState(true);
        Assert.False(icon.TargetBG.ActiveSelf);
        Assert.True(icon.CompleteBG.ActiveSelf);
    }

    /// <summary>
    /// Changes the key's state before firing, because the signal carries the key itself and
    /// listeners read the state from it.
    /// </summary>
    private void PickUp(MischeafKey key, bool isPickUp)
    {
        key.ChangePickUpState(isPickUp);
        m_fixture.Signals.Fire(key);
    }
}
