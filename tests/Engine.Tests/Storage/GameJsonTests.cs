/*
 * Checks how GameJson writes records to text and reads them back. CreateJson pairs each stored
 * class with a type name and module in a JsonTypeRegistry, and that pair appears as $type when a
 * value's class differs from the declared one. The tests compare a whole text, read texts into new
 * and existing records, and make sure that names outside the registry are refused or, when a
 * refusal list is passed, dropped from lists and reported.
 */
using System.Numerics;
using Newtonsoft.Json;
using R3;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Engine.Tests.Storage;

public sealed class GameJsonTests
{
    /// <summary>
    /// Abstract, so an entry declared as StoredItem can be read only when its text names a
    /// registered concrete class.
    /// </summary>
    public abstract class StoredItem
    {
        public string? Id { get; set; }

        public double Value { get; set; }
    }

    public sealed class StoredCoins : StoredItem
    {
    }

    public sealed class StoredSkin : StoredItem
    {
        public bool IsEquipable { get; set; } = true;
    }

    public sealed class StoredRecord
    {
        public string? Name { get; set; }

        public int Level { get; set; } = 1;

        /// <summary>
        /// Has no setter, so reading has to write into the property already there, which keeps its
        /// subscribers attached.
        /// </summary>
        public ReactiveProperty<int> Index { get; } = new(0);

        public StoredCoins Wallet { get; set; } = new();

        public List<StoredItem> Items { get; set; } = new();

        public Color Tint { get; set; } = Color.Red;

        public Vector3 Spawn { get; set; }
    }

    /// <summary>
    /// The stored names are unrelated to the C# class names, so renaming a class leaves existing
    /// texts readable, while changing a name here breaks them.
    /// </summary>
    private static GameJson CreateJson() => new(new JsonTypeRegistry()
        .Register<StoredCoins>("Modules.Core.Modules.Scripts.Model.Item.Currency.CoinsCurrency", "Tavro.Core.Modules")
        .Register<StoredSkin>("BabySkinShopItem", "TinyHavoc.Game"));

    [Fact]
    public void Texts_are_indented_omit_nulls_and_name_types_only_where_the_declared_type_differs()
    {
        var record = new StoredRecord { Wallet = { Id = "Coins", Value = 5 }, Spawn = new Vector3(1f, 2.5f, -3f) };
        record.Index.Value = 3;
        record.Items.Add(new StoredCoins { Id = "Coins", Value = 5 });
        record.Items.Add(new StoredSkin { Id = "skin_1", Value = 1 });

        var text = CreateJson().Serialize(record);

        // Order counts as well as content: StoredSkin's own IsEquipable comes before the inherited
        // Id and Value. Name is null and so left out, and Wallet holds exactly its declared type
        // and so carries no $type.
        const string expected = """
            {
              "Level": 1,
              "Index": {
                "Value": 3,
                "HasValue": true
              },
              "Wallet": {
                "Id": "Coins",
                "Value": 5.0
              },
              "Items": [
                {
                  "$type": "Modules.Core.Modules.Scripts.Model.Item.Currency.CoinsCurrency, Tavro.Core.Modules",
                  "Id": "Coins",
                  "Value": 5.0
                },
                {
                  "$type": "BabySkinShopItem, TinyHavoc.Game",
                  "IsEquipable": true,
                  "Id": "skin_1",
                  "Value": 1.0
                }
              ],
              "Tint": "#FF0000FF",
              "Spawn": [1.0, 2.5, -3.0]
            }
            """;
        Assert.Equal(expected.ReplaceLineEndings("\n"), text.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_text_reads_back_into_the_registered_types_and_absent_members_keep_their_defaults()
    {
        var json = CreateJson();
        var record = new StoredRecord { Name = "n" };
        record.Index.Value = 4;
        record.Items.Add(new StoredSkin { Id = "skin_1", Value = 2 });

        var back = json.Deserialize<StoredRecord>(json.Serialize(record));

        Assert.Equal("n", back.Name);
        Assert.Equal(4, back.Index.Value);
        var skin = Assert.IsType<StoredSkin>(Assert.Single(back.Items));
        Assert.Equal(("skin_1", 2.0), (skin.Id, skin.Value));

        // Level and Items are missing and keep their initial values, the unknown member is
        // skipped, and a colour given as an object without alpha still equals Color.Green.
        var sparse = json.Deserialize<StoredRecord>("{ \"Unknown\": 1, \"Tint\": { \"r\": 0, \"g\": 1, \"b\": 0 } }");
        Assert.Equal(1, sparse.Level);
        Assert.Equal(Color.Green, sparse.Tint);
        Assert.Empty(sparse.Items);
    }

    [Fact]
    public void Reading_into_an_existing_record_sets_its_observable_in_place()
    {
        var record = new StoredRecord();
        var observable = record.Index;
        var seen = new List<int>();
        using var subscription = observable.Subscribe(seen.Add);

        JsonConvert.PopulateObject("{ \"Index\": { \"Value\": 7, \"HasValue\": true } }", record, CreateJson().Settings);

        Assert.Same(observable, record.Index);
        // Subscribing delivers the current value at once, hence the 0; the 7 arrives only if that
        // same property instance was changed.
        Assert.Equal(new[] { 0, 7 }, seen);
    }

    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("BabySkinShopItem, SomeOtherModule")]
    [InlineData("BabySkinShopItem")]
    public void An_unknown_type_name_is_refused(string typeName)
    {
        // The cases are a real framework type, a registered name with the wrong module, and a
        // registered name with no module: both halves have to match.
        var text = "{ \"Items\": [ { \"$type\": \"" + typeName + "\", \"Id\": \"x\" } ] }";

        var error = Assert.ThrowsAny<JsonException>(() => CreateJson().Deserialize<StoredRecord>(text));

        Assert.Contains("not registered", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_with_refusals_drops_only_the_list_entries_of_unknown_types_and_names_them()
    {
        const string text = """
            { "Level": 4,
              "Items": [ { "$type": "System.IO.FileInfo, System.IO.FileSystem", "Id": "a" },
                         { "$type": "BabySkinShopItem, TinyHavoc.Game", "Id": "skin_1", "Value": 1 },
                         { "$type": "BabySkinShopItem", "Id": "b" } ] }
            """;
        var refused = new List<string>();

        var record = (StoredRecord)CreateJson().Deserialize(text, typeof(StoredRecord), refused);

        Assert.Equal(4, record.Level);
        Assert.Equal("skin_1", Assert.IsType<StoredSkin>(Assert.Single(record.Items)).Id);
        Assert.Equal(["System.IO.FileInfo, System.IO.FileSystem", "BabySkinShopItem"], refused);
        // Wallet is a single member, not a list entry, so it cannot be dropped and the read fails.
        // The next text fails because a second value follows the record.
        Assert.ThrowsAny<JsonException>(() => CreateJson().Deserialize("{ \"Wallet\": { \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\" } }", typeof(StoredRecord), refused));
        Assert.ThrowsAny<JsonException>(() => CreateJson().Deserialize("{ \"Level\": 2 } {}", typeof(StoredRecord), refused));
    }

    [Fact]
    public void An_unregistered_type_that_needs_a_name_cannot_be_written()
    {
        var record = new StoredRecord();
        // Coins in a list of StoredItem need a $type, and the empty registry has none to give.
        // Wallet has the same class but matches its declared type and needs no name.
        record.Items.Add(new StoredCoins());

        var error = Assert.Throws<JsonSerializationException>(() => new GameJson(new JsonTypeRegistry()).Serialize(record));

        Assert.Contains(nameof(StoredCoins), error.Message, StringComparison.Ordinal);
    }
}
