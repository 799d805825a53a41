/*
 * Checks the pop-ups that show a coin's value where it was picked up. A test starts the controller
 * through DisplayRig, fires CoinPickUp with a coin placed in the world and inspects the pop-ups
 * under the controller. They come from a pool filled in advance, so the tests follow them from
 * idle to shown and back, and check that DeInit ends the reaction to coins.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Display;

public sealed class CurrencyPopupTests
{
    private readonly DisplayRig m_rig = new();

    /// <summary>
    /// The argument true includes inactive objects, so idle pop-ups waiting in the pool are found
    /// too.
    /// </summary>
    private CurrencyPopup[] PopupsUnderController() => m_rig.Popups.GameObject.GetComponentsInChildren<CurrencyPopup>(true);

    [Fact]
    public void A_coin_at_the_screen_centre_shows_its_value_at_the_centre_and_rises_by_the_offset_as_it_fades()
    {
        m_rig.StartPopups();

        // The rig's camera looks at the origin, so a coin there lands on the screen's centre,
        // which is anchored position zero.
        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 5), GameSignals.CoinPickUp);

        var popup = Assert.Single(PopupsUnderController(), candidate => candidate.GameObject.ActiveSelf);
        var rect = TinyHavoc.Engine.UI.RectTransform.Of(popup.GameObject);
        Assert.Equal("+5", popup.CurrencyValueText.Content);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(1f, popup.CanvasGroup.Alpha);

        m_rig.Host.RunFor(popup.HideDuration * 0.5f);
        // Halfway through, both values must lie strictly between start and end, which shows that
        // they move gradually and do not jump.
        Assert.InRange(rect.AnchoredPosition.Y, 1f, popup.UpOffsetPosition - 1f);
        Assert.InRange(popup.CanvasGroup.Alpha, 0.1f, 0.9f);

        // The other half and a tenth of a second more, so that the last frame and the return to
        // the pool are surely over.
        m_rig.Host.RunFor(popup.HideDuration * 0.5f + 0.1f);
        Assert.Equal(popup.UpOffsetPosition, rect.AnchoredPosition.Y, 3);
        Assert.False(popup.GameObject.ActiveSelf);
        // The pool is as full as at the start, so the pop-up was given back and not destroyed.
        Assert.Equal(m_rig.Popups.StartCount, m_rig.Popups.Pool!.IdleCount(0));
    }

    [Fact]
    public void Two_coins_picked_up_together_show_two_pop_ups_at_their_own_places_from_the_warm_pool_and_later_ones_reuse_them()
    {
        m_rig.StartPopups();
        var warm = PopupsUnderController();
        Assert.Equal(m_rig.Popups.StartCount, warm.Length);
        Assert.All(warm, popup => Assert.False(popup.GameObject.ActiveSelf));

        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 1), GameSignals.CoinPickUp);
        // This coin lies to the right of and above the origin, so its pop-up must have a positive
        // X and Y.
        m_rig.Signals.Fire(m_rig.Coin(new Vector3(2f, 1f, 0f), 5), GameSignals.CoinPickUp);

        var shown = PopupsUnderController().Where(popup => popup.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        // Sorted by text, because the order of the pop-ups in the hierarchy is not part of the
        // check.
        Assert.Equal(["+1", "+5"], shown.Select(popup => popup.CurrencyValueText.Content).Order());
        var positions = shown.Select(popup => TinyHavoc.Engine.UI.RectTransform.Of(popup.GameObject).AnchoredPosition).ToList();
        Assert.Contains(Vector2.Zero, positions);
        Assert.Contains(positions, position => position.X > 0f && position.Y > 0f);

        // Long enough for both pop-ups to finish and go idle. Three coins then meet a pool of two:
        // two pop-ups are reused and one is created, which makes three.
        m_rig.Host.RunFor(1.2f);
        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 1), GameSignals.CoinPickUp);
        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 1), GameSignals.CoinPickUp);
        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 1), GameSignals.CoinPickUp);

        var all = PopupsUnderController();
        Assert.Equal(3, all.Length);
        // The first two must be the very same instances as at the start, with the new one behind
        // them.
        Assert.Equal(warm, all.Take(2));
        Assert.All(all, popup => Assert.True(popup.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_DeInit_a_coin_shows_nothing_and_the_idle_pop_ups_stay_under_the_controller()
    {
        m_rig.StartPopups();
        m_rig.Popups.DeInit();

        m_rig.Signals.Fire(m_rig.Coin(Vector3.Zero, 1), GameSignals.CoinPickUp);

        Assert.Null(m_rig.Popups.Pool);
        Assert.All(PopupsUnderController(), popup => Assert.False(popup.GameObject.ActiveSelf));
        // DeInit drops the pool but leaves its objects in place, so the number under the
        // controller is unchanged.
        Assert.Equal(m_rig.Popups.StartCount, PopupsUnderController().Length);
    }
}
