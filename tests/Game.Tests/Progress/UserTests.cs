/*
 * Exercises the `User` model: coins, owned items, worn items and attempts. Tests that load or save
 * bind the user through `StorageFixture`; the others create a bare `User`, since adding and
 * equipping work in memory without a container. Owned items are matched by id when added, but
 * typed look-ups and decreases also depend on the exact runtime type, and several tests hold that
 * difference in place.
 */
using R3;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Progress;

public class UserTests
{
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    [Fact]
    public void A_first_run_stores_the_default_record_and_keeps_the_coins_item_in_memory_only()
    {
        var fixture = StorageFixture.ForGame();
        var user = fixture.Bind<User>();

        Assert.True(user.Load().IsCompleted);

        Assert.True(user.JustCreate);
        // The record is written before the coins item is added, so the stored list is empty
        // although memory already holds one item.
        Assert.Contains("\"Items\": []", fixture.Preferences.GetString(UserKey), StringComparison.Ordinal);
        var coins = Assert.IsType<CoinsCurrency>(Assert.Single(user.Data.Items));
        Assert.Equal(("Coins", 0d), (coins.Id, user.CoinsCount));
    }

    [Fact]
    public void The_coin_balance_follows_the_coins_item_of_the_record_loaded_last()
    {
        var fixture = StorageFixture.ForGame();
        var user = fixture.Bind<User>();
        user.Load();
        // Belongs to the first record. The load below replaces the record, and from then on this
        // object must no longer drive the balance.
        var stale = user.GetItem<CoinsCurrency>()!;
        var shown = new List<double>();
        // Subscribing delivers the current 0 at once. Then 5 is set; the reload brings the same 5
        // and isn't shown again, the 99 on the stale item is ignored, and 7 follows, giving 0, 5,
        // 7.
        using var subscription = user.CoinsCountReactive.Subscribe(shown.Add);

        user.CoinsCount = 5;
        user.Save();
        user.Load();
        stale.Value = 99;
        user.CoinsCount = 7;

        Assert.NotSame(stale, user.GetItem<CoinsCurrency>());
        Assert.Equal([0d, 5d, 7d], shown);
        // A price equal to the balance is affordable; anything above it is not.
        Assert.True(user.CanBuyItem(7));
        Assert.False(user.CanBuyItem(7.01));
    }

    [Fact]
    public void Adding_matches_owned_items_by_id_whatever_their_type_and_never_duplicates_them()
    {
        var user = new User();
        var skin = new BabySkinShopItem { Id = "pirate", Value = 1 };

        user.AddItem(skin, autoEquip: false, autoUnequip: false);
        user.AddItem(new BabySkinShopItem { Id = "pirate", Value = 1 }, autoEquip: false, autoUnequip: false);
        // A different type with the same id still adds to the owned skin: 1 + 1 + 0.5 = 2.5, and
        // the first object stays in the list.
        user.AddItem(new CrystalsCurrency { Id = "pirate", Value = 0.5 }, autoEquip: false, autoUnequip: false);
        user.AddItem(new ToyShopItem { Id = "duck", Value = 1 }, autoEquip: false, autoUnequip: false);

        Assert.Equal([skin, user.GetItem("duck")!], user.Data.Items);
        Assert.Equal(2.5, skin.Value);
        Assert.Empty(user.Data.EquippedItems);
        // Ids are compared with case, so "Pirate" doesn't find "pirate".
        Assert.Null(user.GetItem("Pirate"));
    }

    [Fact]
    public void Typed_look_ups_and_decreases_go_by_exact_runtime_type()
    {
        var user = new User();
        var crystals = new CrystalsCurrency { Id = "gems", Value = 10 };
        // Asks for auto-equip, yet the worn list is still empty at the end: the flag alone doesn't
        // make an item wearable.
        user.AddItem(crystals, autoEquip: true, autoUnequip: true);
        user.CoinsCount = 3;

        user.DecreaseItem(new CrystalsCurrency { Id = "gems", Value = 4 });
        // Carries the crystals' id but another type, so the crystals lose nothing here and end at
        // 10 - 4 = 6.
        user.DecreaseItem(new CoinsCurrency { Id = "gems", Value = 100 });
        user.DecreaseItem(new CoinsCurrency { Value = 3 });

        Assert.Equal(6, crystals.Value);
        // A look-up by `AbstractCurrency` finds nothing although two currencies are owned, because
        // only the exact type matches.
        Assert.Null(user.GetItem<AbstractCurrency>());
        Assert.Same(crystals, Assert.Single(user.GetItems<CrystalsCurrency>()));
        Assert.Equal(0, user.CoinsCount);
        // Spending down to zero keeps the coins item; it is not removed from the list.
        Assert.NotNull(user.GetItem<CoinsCurrency>());
        Assert.Empty(user.Data.EquippedItems);
    }

    [Fact]
    public void Equipping_an_item_takes_off_the_worn_one_of_its_type_and_tells_listeners()
    {
        var user = new User();
        var events = new List<string>();
        user.EventItemEquiped += item => events.Add("on " + item.Id);
        user.EventItemUnequiped += item => events.Add("off " + item.Id);
        // Raised only when one item replaces another, and after the "off" and "on" events of that
        // swap. The duck is of another type, so wearing it takes nothing off and raises just "on
        // duck".
        user.EventEquipedItemChanged += (old, item) => events.Add($"{old.Id} -> {item.Id}");
        var duck = new ToyShopItem { Id = "duck", Value = 1 };

        user.AddItem(new BabySkinShopItem { Id = "pirate", Value = 1 }, autoEquip: true, autoUnequip: true);
        user.AddItem(duck, autoEquip: true, autoUnequip: true);
        user.AddItem(new BabySkinShopItem { Id = "astronaut", Value = 1 }, autoEquip: true, autoUnequip: true);
        // A blank or unknown id is ignored without an exception or an event.
        user.EquipItem(" ", unequipSameType: true);
        user.EquipItem("unknown", unequipSameType: true);

        Assert.Equal(["on pirate", "on duck", "off pirate", "on astronaut", "pirate -> astronaut"], events);
        Assert.Equal(["duck", "astronaut"], user.Data.EquippedItems.Select(item => item.Id));
        Assert.Same(duck, user.GetEquippedItem(typeof(ToyShopItem)));
        // A new object with the same id counts as worn, so callers needn't hold the instance that
        // was equipped.
        Assert.True(user.IsEquippedItem(new ToyShopItem { Id = "duck" }));
        Assert.False(user.IsEquippedItem(user.GetItem("pirate")!));
    }

    [Fact]
    public void Unequipping_by_id_removes_every_worn_copy_and_reports_the_owned_item()
    {
        var user = new User();
        var owned = new ToyShopItem { Id = "duck", Value = 1 };
        user.AddItem(owned, autoEquip: false, autoUnequip: false);
        // Wears an object that is not the owned one. The later event must still hand out the owned
        // instance, and only once.
        user.EquipItem(new ToyShopItem { Id = "duck" }, unequipSameType: false);
        user.EquipItem("duck", unequipSameType: false);
        var reported = new List<IItem>();
        user.EventItemUnequiped += reported.Add;

        user.UnequipItem("duck");
        // Nothing is worn under this id, so no event is raised.
        user.UnequipItem("never-owned");

        Assert.Empty(user.Data.EquippedItems);
        Assert.Same(owned, Assert.Single(reported));
    }

    [Fact]
    public void Attempts_are_counted_per_level_and_each_count_is_saved()
    {
        var fixture = StorageFixture.ForGame();
        var user = fixture.Bind<User>();
        user.Load();

        // Counting starts afresh when the level index differs from `AttemptsLevel`: two calls on
        // index 0 give (0, 2), and the first call on index 1 gives (1, 1).
        user.IncAttemptsCount();
        user.IncAttemptsCount();
        var twice = (user.Data.AttemptsLevel, user.Data.AttemptsCount);
        user.Data.CurrentLevelIndex.Value = 1;
        user.IncAttemptsCount();

        Assert.Equal((0, 2), twice);
        Assert.Equal((1, 1), (user.Data.AttemptsLevel, user.Data.AttemptsCount));
        // The test never calls `Save` itself, so finding the new count in the preferences shows
        // that `IncAttemptsCount` stores the record.
        Assert.Contains("\"AttemptsLevel\": 1,\n  \"AttemptsCount\": 1,", fixture.Preferences.GetString(UserKey).ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }
}
