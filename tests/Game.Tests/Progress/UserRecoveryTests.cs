/*
 * Loads damaged or partly unacceptable user texts and checks what survives. Refused entries cost
 * only themselves, and the load still completes; a text that can't be parsed at all makes the load
 * report false and leaves a default user that can be changed and saved. In both cases the stored
 * text is copied to a key ending in ".unreadable", so a later save under the user key doesn't
 * destroy it.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Progress;

public class UserRecoveryTests
{
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";
    private const string Skin = """{ "$type": "BabySkinShopItem, TinyHavoc.Game", "Id": "pirate", "Value": 1.0 }""";
    private const string Process = """{ "$type": "System.Diagnostics.Process, System", "StartInfo": { "FileName": "sh" } }""";
    /// <summary>
    /// Derives from `Item`, so it would fit the item list; what gets it refused is that it isn't
    /// registered for stored texts.
    /// </summary>
    private const string Planted = """{ "$type": "TinyHavoc.Game.Tests.Progress.Tripwire, TinyHavoc.Game.Tests", "Id": "x", "Value": 5.0 }""";

    [Fact]
    public void An_entry_of_a_foreign_type_is_refused_alone_named_in_the_log_and_the_text_kept_aside()
    {
        var fixture = StorageFixture.ForGame();
        var stored = $$"""
            { "CurrentLevelNumber": 6,
              "Items": [ { "$type": "Modules.Core.Modules.Scripts.Model.Item.Currency.CoinsCurrency, Tavro.Core.Modules", "Id": "Coins", "Value": 40.0 },
                         {{Process}}, {{Skin}}, {{Planted}} ],
              "EquippedItems": [ {{Planted}}, {{Skin}} ] }
            """;
        fixture.Preferences.SetString(UserKey, stored);
        // The counter is static and shared by the whole test process, so it is compared with its
        // earlier value and not with zero.
        var createdBefore = Tripwire.Created;
        var user = fixture.Bind<User>();

        Assert.True(user.Load().IsCompleted);

        Assert.Equal(createdBefore, Tripwire.Created);
        Assert.Equal((6, 40d), (user.Data.CurrentLevelNumber, user.CoinsCount));
        Assert.Equal(["Coins", "pirate"], user.Data.Items.Select(item => item.Id));
        Assert.IsType<BabySkinShopItem>(Assert.Single(user.Data.EquippedItems));
        var errors = fixture.Lines.Lines.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Line).ToList();
        // One error for each refused entry: the process once, the planted type twice, as it stands
        // in both lists.
        Assert.Equal(3, errors.Count);
        Assert.Contains("'System.Diagnostics.Process, System'", errors[0], StringComparison.Ordinal);
        Assert.All(errors.Skip(1), line => Assert.Contains("'TinyHavoc.Game.Tests.Progress.Tripwire, TinyHavoc.Game.Tests'", line, StringComparison.Ordinal));
        Assert.Equal(stored, fixture.Preferences.GetString(UserKey + ".unreadable"));
    }

    [Fact]
    public void An_unparsable_user_starts_from_the_defaults_with_coins_and_every_distinct_bad_text_survives_later_saves()
    {
        var preferences = new Engine.Storage.MemoryPreferences();
        preferences.SetString(UserKey, "{ \"Items\": [ {");
        var first = StorageFixture.ForGame(preferences);
        var user = first.Bind<User>();

        var load = user.GetLoader();
        // The recorder takes the loader before `Execute`, so a completion raised during the call
        // is not missed.
        var results = new Framework.CompletionRecorder(load);
        load.Execute();
        user.CoinsCount = 3;
        user.Save();

        Assert.Equal([false], results.Results);
        Assert.Equal((1, 3d), (user.Data.CurrentLevelNumber, user.CoinsCount));
        Assert.StartsWith($"[error] Error on load {typeof(User).FullName} by key '{UserKey}': ", first.Lines.Lines[0].Line, StringComparison.Ordinal);

        // A second, different bad text must not replace the first copy, so it goes to
        // ".unreadable.2"; the two loads that follow add only that one copy and no ".3".
        preferences.SetString(UserKey, "[]");
        StorageFixture.ForGame(preferences).Bind<User>().Load();
        StorageFixture.ForGame(preferences).Bind<User>().Load();

        Assert.Equal("{ \"Items\": [ {", preferences.GetString(UserKey + ".unreadable"));
        Assert.Equal("[]", preferences.GetString(UserKey + ".unreadable.2"));
        Assert.False(preferences.HasKey(UserKey + ".unreadable.3"));
    }
}
