/*
 * Pins the stored text of a user, which is the contract with saves already on players' devices.
 * One test builds a user through the public calls, compares the saved text character by character,
 * then reads it back in a second fixture over the same preferences, which acts as the next run.
 * The other loads a sparse record and checks what fills the gaps. A change to property order, type
 * names, number format or indentation fails here.
 */
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Progress;

public class UserStoredFormTests
{
    /// <summary>
    /// Spelled out and not derived from the type: if renaming or moving `User` changed the key,
    /// existing saves would no longer be found, and this constant makes the tests fail in that
    /// case.
    /// </summary>
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    /// <summary>The text earlier versions of the game wrote and read; any change here breaks players' saves.</summary>
    private const string StoredUser = """
            {
              "CurrentTimeBonus": {
                "AddPercentes": 0.0,
                "EndTime": 0
              },
              "IsBonusTimeActive": {
                "Value": false,
                "HasValue": true
              },
              "CurrentLevelNumber": 1,
              "CurrentLevelIndex": {
                "Value": 0,
                "HasValue": true
              },
              "CurrentSubLevel": {
                "Value": 0,
                "HasValue": true
              },
              "AttemptsLevel": -1,
              "AttemptsCount": 0,
              "PlayTime": 0.0,
              "FirstBonusTimeReceived": false,
              "SoundEnabled": true,
              "VibrationEnabled": true,
              "Items": [
                {
                  "$type": "Modules.Core.Modules.Scripts.Model.Item.Currency.CoinsCurrency, Tavro.Core.Modules",
                  "Id": "Coins",
                  "IsEquipable": false,
                  "ReactiveValue": {
                    "Value": 12.5,
                    "HasValue": true
                  },
                  "Value": 12.5
                },
                {
                  "$type": "BabySkinShopItem, TinyHavoc.Game",
                  "Id": "pirate",
                  "IsEquipable": true,
                  "ReactiveValue": {
                    "Value": 1.0,
                    "HasValue": true
                  },
                  "Value": 1.0
                },
                {
                  "$type": "ToyShopItem, TinyHavoc.Game",
                  "Id": "duck",
                  "IsEquipable": true,
                  "ReactiveValue": {
                    "Value": 1.0,
                    "HasValue": true
                  },
                  "Value": 1.0
                }
              ],
              "EquippedItems": [
                {
                  "$type": "BabySkinShopItem, TinyHavoc.Game",
                  "Id": "pirate",
                  "IsEquipable": true,
                  "ReactiveValue": {
                    "Value": 1.0,
                    "HasValue": true
                  },
                  "Value": 1.0
                }
              ],
              "FailsCount": 0
            }
            """;

    [Fact]
    public void A_user_with_coins_a_worn_skin_and_a_toy_is_stored_as_exactly_this_text_and_reads_back_the_same()
    {
        var preferences = new Engine.Storage.MemoryPreferences();
        var fixture = StorageFixture.ForGame(preferences);
        var user = fixture.Bind<User>();
        user.Load();
        user.CoinsCount = 12.5;
        // Only the skin is equipped, so the text must hold it twice, in `Items` and in
        // `EquippedItems`, and the toy once.
        user.AddItem(new BabySkinShopItem { Id = "pirate", Value = 1 }, autoEquip: true, autoUnequip: true);
        user.AddItem(new ToyShopItem { Id = "duck", Value = 1 }, autoEquip: false, autoUnequip: true);

        user.Save();

        // The literal carries the line endings of the source file and the serializer those of the
        // platform, so the expected text is converted before the comparison.
        Assert.Equal(StoredUser.ReplaceLineEndings(Environment.NewLine), preferences.GetString(UserKey));

        var next = StorageFixture.ForGame(preferences).Bind<User>();
        Assert.True(next.Load().IsCompleted);
        // The second run found a record, so it doesn't count as a newly created user.
        Assert.False(next.JustCreate);
        Assert.Equal([typeof(CoinsCurrency), typeof(BabySkinShopItem), typeof(ToyShopItem)], next.Data.Items.Select(item => item.GetType()));
        Assert.Equal(12.5, next.CoinsCount);
        Assert.Equal(12.5, next.CoinsCountReactive.CurrentValue);
        var worn = Assert.IsType<BabySkinShopItem>(Assert.Single(next.Data.EquippedItems));
        // Each list stores the item in full, so loading makes two separate objects for the one
        // skin. Code that changes the owned item doesn't change the worn one, and `IsEquippedItem`
        // has to recognise the pair by something other than reference.
        Assert.NotSame(next.GetItem("pirate"), worn);
        Assert.True(next.IsEquippedItem(next.GetItem("pirate")!));
        // Saving a loaded user unchanged gives the same text again, so repeated runs don't let the
        // record drift.
        next.Save();
        Assert.Equal(StoredUser.ReplaceLineEndings(Environment.NewLine), preferences.GetString(UserKey));
    }

    [Fact]
    public void A_record_without_items_loads_with_an_empty_list_and_gets_a_coins_item()
    {
        var fixture = StorageFixture.ForGame();
        // Fields absent from the text keep their defaults, such as -1 for `AttemptsLevel` and true
        // for `SoundEnabled`, while level 4 and index 3 are taken over. The 9 in `FailsCount` is
        // not: it reads as 0 after the load.
        fixture.Preferences.SetString(UserKey, """{ "CurrentLevelNumber": 4, "CurrentLevelIndex": { "Value": 3, "HasValue": true }, "FailsCount": 9 }""");
        var user = fixture.Bind<User>();

        Assert.True(user.Load().IsCompleted);

        Assert.Equal((4, 3, -1, true), (user.Data.CurrentLevelNumber, user.Data.CurrentLevelIndex.Value, user.Data.AttemptsLevel, user.Data.SoundEnabled));
        // The text names no items, so this single coins item was added by the load itself, with a
        // balance of 0.
        Assert.IsType<CoinsCurrency>(Assert.Single(user.Data.Items));
        Assert.Empty(user.Data.EquippedItems);
        Assert.Equal(0, user.CoinsCount);
        Assert.Equal(0, user.Data.FailsCount);
    }
}
