/*
 * Exercises the storage resolved from a fixture's container against in-memory preferences, so what
 * a save writes under a key can be read back as text, and a text planted under a key can be loaded
 * into a model. Each test builds its own fixture, so nothing stored by one reaches another.
 */
using R3;

namespace TinyHavoc.Game.Tests.Progress;

public class StorageTests
{
    private const string Key = "notes";

    [Fact]
    public void A_record_is_written_indented_without_nulls_and_with_a_leading_type_name_only_where_the_type_differs()
    {
        var fixture = new StorageFixture();
        var model = new NoteModel();
        model.Data.Count = 1;
        model.Data.Marks.Add(new Mark { Id = "plain" });
        // The list holds a plain Mark and the more specific Sticker, so one save shows both forms:
        // no "$type" for the first, a leading one for the second.
        model.Data.Marks.Add(new Sticker { Id = "star", Value = 2.5 });

        fixture.Storage.Save(model, Key);

        const string expected = """
            {
              "Count": 1,
              "Level": {
                "Value": 0,
                "HasValue": true
              },
              "Marks": [
                {
                  "Id": "plain"
                },
                {
                  "$type": "Tests.Model.Items.Sticker, Tests.Module",
                  "Value": 2.5,
                  "Id": "star"
                }
              ]
            }
            """;
        Assert.Equal(expected.ReplaceLineEndings("\n"), fixture.Preferences.GetString(Key).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("{}", true)]
    public void A_key_holds_a_property_only_with_a_non_empty_text(string? stored, bool expected)
    {
        var fixture = new StorageFixture();
        // The null case leaves the key unset, which differs from storing an empty text.
        if (stored != null)
        {
            fixture.Preferences.SetString(Key, stored);
        }

        var answers = new List<bool>();
        var completed = false;
        // The assertions follow without any waiting, so both the answer and the completion must
        // arrive during the Subscribe call.
        fixture.Storage.HasProperty(Key).Subscribe(answers.Add, _ => completed = true);

        Assert.Equal([expected], answers);
        Assert.True(completed);
    }

    [Fact]
    public void Loading_replaces_the_record_with_one_of_the_type_the_model_holds()
    {
        var fixture = new StorageFixture();
        fixture.Preferences.SetString(Key, "{ \"Count\": 9 }");
        var model = new NoteModel();
        var before = model.Data;

        var answers = new List<bool>();
        fixture.Storage.Load(model, Key).Subscribe(answers.Add);

        Assert.Equal([true], answers);
        Assert.NotSame(before, model.Data);
        Assert.Equal(9, model.Data.Count);
    }
}
