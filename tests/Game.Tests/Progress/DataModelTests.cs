/*
 * Tests how data models are loaded, saved, keyed and bound to the container. A StorageFixture
 * binds a model over in-memory preferences, and two fixtures sharing one MemoryPreferences act as
 * two runs of the game. Loads go through GetLoader, with a CompletionRecorder collecting the
 * outcome, or through Load directly. Several tests seed or read the raw text under NoteKey, so
 * they pin the key and the stored format as well as the model's state.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Tests.Framework;

namespace TinyHavoc.Game.Tests.Progress;

public class DataModelTests
{
    /// <summary>
    /// Has to equal the key NoteModel reports, because the tests write and read the preferences
    /// under it directly; with a mismatch a load would not find the seeded text.
    /// </summary>
    private const string NoteKey = "Tests.Model.NoteModel";

    [Fact]
    public void A_first_load_writes_the_defaults_and_a_later_run_reads_back_what_was_saved()
    {
        var preferences = new MemoryPreferences();
        var first = new StorageFixture(preferences).Bind<NoteModel>();

        var firstLoad = first.GetLoader();
        // Attached before Execute, so that an outcome reported during the call is not missed.
        var firstResults = new CompletionRecorder(firstLoad);
        firstLoad.Execute();

        Assert.Equal([true], firstResults.Results);
        Assert.True(first.JustCreate);
        Assert.True(first.Load().IsCompleted);
        Assert.True(first.JustCreate, "a second load in the same run found the fresh record and forgot it was new");
        // Pins the exact text of a fresh record: Title is left out, while the zero in Level and
        // the empty Marks are written.
        Assert.Equal("{\n  \"Count\": 3,\n  \"Level\": {\n    \"Value\": 0,\n    \"HasValue\": true\n  },\n  \"Marks\": []\n}", Normalize(preferences.GetString(NoteKey)));

        first.Data.Title = "kitchen";
        first.Data.Level.Value = 4;
        // The stored text must carry enough to bring this entry back as a Sticker, which IsType
        // checks after the second load.
        first.Data.Marks.Add(new Sticker { Id = "star", Value = 2 });
        Assert.True(first.Save().IsCompleted);

        // A new model over the same preferences plays the later run; what it knows can come only
        // from the stored text.
        var second = new StorageFixture(preferences).Bind<NoteModel>();
        var secondLoad = second.GetLoader();
        var secondResults = new CompletionRecorder(secondLoad);
        secondLoad.Execute();

        Assert.Equal([true], secondResults.Results);
        Assert.False(second.JustCreate);
        Assert.Equal("kitchen", second.Data.Title);
        Assert.Equal(4, second.Data.Level.Value);
        var sticker = Assert.IsType<Sticker>(Assert.Single(second.Data.Marks));
        Assert.Equal(("star", 2d), (sticker.Id, sticker.Value));
    }

    [Fact]
    public void Members_absent_from_the_stored_text_keep_the_record_defaults()
    {
        var fixture = new StorageFixture();
        // Count is missing and keeps its default of 3, and the unmatched Unknown entry does not
        // fail the load.
        fixture.Preferences.SetString(NoteKey, "{ \"Title\": \"hall\", \"Unknown\": 7 }");
        var model = fixture.Bind<NoteModel>();

        Assert.True(model.Load().IsCompleted);

        Assert.False(model.JustCreate);
        Assert.Equal(("hall", 3), (model.Data.Title, model.Data.Count));
        Assert.Empty(model.Data.Marks);
    }

    /// <summary>
    /// Three ways to be unreadable: a word where Count takes a number, text that is not JSON, and
    /// an object with a $type entry where Title takes text.
    /// </summary>
    [Theory]
    [InlineData("{ \"Count\": \"many\" }")]
    [InlineData("not json")]
    [InlineData("{ \"Title\": { \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\" } }")]
    public void An_unreadable_text_fails_the_load_logs_it_keeps_it_aside_and_leaves_the_record_alone(string stored)
    {
        var fixture = new StorageFixture();
        fixture.Preferences.SetString(NoteKey, stored);
        var model = fixture.Bind<NoteModel>();
        // Held so that Assert.Same can show the failed load did not swap the record object.
        var record = model.Data;

        var load = model.GetLoader();
        var results = new CompletionRecorder(load);
        load.Execute();

        Assert.Equal([false], results.Results);
        Assert.Same(record, model.Data);
        Assert.Equal(stored, fixture.Preferences.GetString(NoteKey));
        // The text now stands under two keys: untouched under its own, and as a copy under the key
        // with the .unreadable suffix.
        Assert.Equal(stored, fixture.Preferences.GetString(NoteKey + ".unreadable"));
        // The error comes first and the warning naming the copy's key second; the reads of
        // Lines[0] and Lines[1] below depend on that order.
        Assert.Equal([LogLevel.Error, LogLevel.Warning], fixture.Lines.Lines.Select(entry => entry.Level));
        var line = fixture.Lines.Lines[0].Line;
        Assert.StartsWith($"[error] Error on load {typeof(NoteModel).FullName} by key '{NoteKey}': ", line, StringComparison.Ordinal);
        Assert.Contains("\r\n", line, StringComparison.Ordinal);
        Assert.Contains($"'{NoteKey}.unreadable'", fixture.Lines.Lines[1].Line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_record_setter_refuses_a_record_of_another_type()
    {
        var model = new NoteModel();

        Assert.Throws<InvalidCastException>(() => model.Persistence = new OtherRecord());
        Assert.Throws<ArgumentNullException>(() => model.Persistence = null!);
        // Both refused assignments left the model with a record of its own type.
        Assert.IsType<NoteRecord>(model.Persistence);
    }

    /// <summary>
    /// The key decides where a load looks, so a changed key would miss text saved under the former
    /// one. That is why GameDataModel's key is pinned as a literal, although it does not match the
    /// namespace the class is in.
    /// </summary>
    [Theory]
    [InlineData(typeof(NoteModel), NoteKey)]
    [InlineData(typeof(DerivedNoteModel), "TinyHavoc.Game.Tests.Progress.DerivedNoteModel")]
    [InlineData(typeof(UnnamedModel), "TinyHavoc.Game.Tests.Progress.UnnamedModel")]
    [InlineData(typeof(GameDataModel), "Modules.Core.Modules.Scripts.Model.GameData.GameDataModel")]
    public void A_model_is_stored_under_its_declared_name_or_else_its_full_type_name(Type type, string key)
    {
        var model = (IPersistence)Activator.CreateInstance(type)!;

        Assert.Equal(key, model.GetDefaultSaveKey());
    }

    [Fact]
    public void Binding_a_model_registers_one_instance_under_its_type_and_the_base_and_injects_it_with_the_container()
    {
        var fixture = new StorageFixture();
        var model = DataModel.BindData(fixture.Container, typeof(NoteModel));

        fixture.Container.Initialize();

        // Saving needs the injected command factories: the container injected the model when it initialised.
        model.Save();
        Assert.True(fixture.Preferences.HasKey(NoteKey));
        Assert.Same(model, fixture.Container.Resolve<NoteModel>());
        Assert.Same(model, fixture.Container.Resolve<NoteModel>());
        // Asking by the base type finds the same object, and Single shows that it is registered
        // there once.
        Assert.Same(model, Assert.Single(fixture.Container.ResolveAll<DataModel>()));
    }

    [Theory]
    [InlineData(typeof(DataModel))]
    [InlineData(typeof(NoteRecord))]
    public void Only_concrete_data_models_can_be_bound(Type type)
    {
        var fixture = new StorageFixture();

        // Neither type qualifies: DataModel is the base itself, and NoteRecord is the data a model
        // holds, not a model.
        Assert.Throws<ArgumentException>(() => DataModel.BindData(fixture.Container, type));
    }

    [Fact]
    public void The_game_binds_its_own_automatic_data_models()
    {
        var fixture = new StorageFixture();

        var models = AutoBindDataModels.BindAll(fixture.Container, typeof(GameDataModel).Assembly);
        fixture.Container.Initialize();

        Assert.Contains(models, model => model is GameDataModel);
        Assert.All(models, model => Assert.IsAssignableFrom<IAutoBindDataModel>(model));
        // Equal compares the sequences in order, so resolving has to return the models in the
        // order BindAll bound them.
        Assert.Equal(models, fixture.Container.ResolveAll<DataModel>());
    }

    /// <summary>
    /// Indented JSON may break lines with \r\n or \n depending on the platform; reducing both to \n
    /// lets one literal match.
    /// </summary>
    private static string Normalize(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal);
}
