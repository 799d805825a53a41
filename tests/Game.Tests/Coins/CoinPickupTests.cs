/*
 * Checks that a coin is paid out the moment the baby touches it and that other bodies leave it
 * alone. Each test opens a session of level_01, puts a body on a coin and steps the host so that
 * the contact is handled. The balance is then read back through StoredBalance, which goes to the
 * preferences store and not to the running session, so a payment held in memory alone would fail.
 */
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Tests.Progress;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Coins;

public sealed class CoinPickupTests
{
    [Fact]
    public void A_coin_worth_five_is_saved_to_the_users_stored_balance_at_once_and_stays_there_when_the_level_is_lost()
    {
        using var rig = new SessionRig("level_01");
        // Single throws unless exactly one coin is worth five, so level_01 has to keep exactly one
        // such coin.
        var coin = rig.Session.Level.CoinControllers.Single(c => c.CoinsCount == 5);
        var heard = new List<CoinController>();
        var bus = rig.Session.Container.Resolve<Engine.Signals.SignalBus>();
        bus.Subscribe<CoinController>(heard.Add, GameSignals.CoinPickUp);
        // Read before the pickup, so that the check below measures the gain and does not depend on
        // the starting value.
        var profit = rig.Session.Level.GameDataModel.ProfitCoins;

        rig.Baby.BabyController.SetPosition(coin.Transform.Position);
        rig.Host.Step();

        Assert.Equal(5d, StoredBalance(rig));
        Assert.Equal(profit + 5d, rig.Session.Level.GameDataModel.ProfitCoins);
        Assert.Equal([coin], heard);
        Assert.Contains(HapticImpact.Light, rig.Haptics.Played);
        Assert.True(coin.IsDestroyed);

        bus.Fire(0, GameSignals.AdultScolding);
        Assert.True(rig.Host.RunUntil(() => rig.Session.Outcome == LevelOutcome.Lost, 5f));

        // Losing the level must not take the money back: the balance is still 5.
        Assert.Equal(5d, StoredBalance(rig));
    }

    [Fact]
    public void Only_the_baby_picks_a_coin_up()
    {
        using var rig = new SessionRig("level_01");
        var coin = rig.Session.Level.CoinControllers[0];
        var stray = rig.Host.World.CreateObject("Ball");
        // With a collider and a rigidbody the ball is a full physics body, so it is left out for
        // not being the baby and not for lack of contact.
        stray.AddComponent<SphereCollider>().Radius = 0.5f;
        stray.AddComponent<Rigidbody>();

        stray.Transform.Position = coin.Transform.Position;
        rig.Host.Step(2);

        Assert.False(coin.IsDestroyed);
        Assert.Equal(0d, StoredBalance(rig));
    }

    /// <summary>The balance a later run reads from the session's preferences store.</summary>
    private static double StoredBalance(SessionRig rig)
    {
        // A new User loaded from the same preferences, so the number can come from nothing but
        // what was saved.
        var user = StorageFixture.ForGame(rig.Preferences).Bind<User>();
        user.Load();
        return user.CoinsCount;
    }
}
