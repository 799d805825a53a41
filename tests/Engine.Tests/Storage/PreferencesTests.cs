/*
 * Tests the key-value preferences, one version kept in memory and one saved as a JSON file in a
 * folder. The file store reads its file when opened and saves on each change, so a test opens a
 * second store on the same folder to see what really reached the disk. Failures do not reach the
 * caller: they are logged, the values stay usable in memory, and unreadable files are renamed, not
 * overwritten. Each test has its own temporary folder, log sink and fixed clock.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;

namespace TinyHavoc.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Fixes the clock so that the names of files set aside are known: this moment gives the suffix
    /// 20250304-050607.
    /// </summary>
    private static readonly DateTime Stamp = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly TempFolder m_folder = new();
    private readonly MemoryLogSink m_sink = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Each call makes an independent store that loads from disk, which stands for a restart of the
    /// game.
    /// </summary>
    private PreferencesStore OpenStore() => new(m_folder.Path, new FixedWallClock(Stamp), new Logger(m_sink));

    private string PrefsPath => m_folder[PreferencesStore.DefaultFileName];

    /// <summary>
    /// Runs the shared contract against both implementations, so that code tested with the memory
    /// version behaves the same with the file.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "memory", "file" };

    private IPreferences Create(string kind) => kind == "memory" ? new MemoryPreferences() : OpenStore();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_defaults_and_a_key_holds_one_kind_of_value(string kind)
    {
        var prefs = Create(kind);

        Assert.Equal(0, prefs.GetInt("missing"));
        Assert.Equal(string.Empty, prefs.GetString("missing"));
        Assert.Equal(-1, prefs.GetInt("missing", -1));
        Assert.False(prefs.HasKey("missing"));

        prefs.SetString("key", "text");
        // Writing an int replaces the text under the same key. Asking for the other kind then acts
        // as if the key were absent and gives the caller's default, with no conversion to "5".
        prefs.SetInt("key", 5);
        Assert.Equal(5, prefs.GetInt("key"));
        Assert.Equal("fallback", prefs.GetString("key", "fallback"));

        prefs.DeleteKey("key");
        Assert.False(prefs.HasKey("key"));
        Assert.Equal(0, prefs.GetInt("key"));
    }

    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder()
    {
        // JSON kept as a text value, with line breaks and a "$type" of its own, has to come back
        // character for character and not be taken for part of the file's structure.
        const string storedJson = "{\n  \"Items\": [\n    {\n      \"$type\": \"A, B\"\n    }\n  ]\n}";
        var first = OpenStore();
        first.SetInt("AudioManager_IsSoundActive", 1);
        first.SetInt("rrulc.rlll", -1);
        first.SetString("rrulc.rlik", "2,0,1");
        first.SetString("user", storedJson);
        // Json.NET by default turns texts that look like dates into date values while reading,
        // which could change their form, so this one guards against that.
        first.SetString("date-like", "2024-01-01T00:00:00Z");
        first.SetString("gone", "x");
        first.DeleteKey("gone");

        var second = OpenStore();

        Assert.Equal(1, second.GetInt("AudioManager_IsSoundActive"));
        Assert.Equal(-1, second.GetInt("rrulc.rlll"));
        Assert.Equal("2,0,1", second.GetString("rrulc.rlik"));
        Assert.Equal(storedJson, second.GetString("user"));
        Assert.Equal("2024-01-01T00:00:00Z", second.GetString("date-like"));
        Assert.False(second.HasKey("gone"));

        second.DeleteAll();
        Assert.False(OpenStore().HasKey("user"));
        Assert.Empty(m_sink.Lines);
    }

    [Fact]
    public void A_write_leaves_only_the_complete_file()
    {
        var store = OpenStore();
        store.SetInt("a", 1);
        store.SetString("b", "two");

        Assert.Equal(new[] { PreferencesStore.DefaultFileName }, m_folder.FileNames());
        var stored = JObject.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(1, (int)stored["a"]!);
        Assert.Equal("two", (string)stored["b"]!);
    }

    [Fact]
    public void A_failed_write_is_logged_leaves_no_temp_file_and_the_next_write_saves_everything()
    {
        var store = OpenStore();
        store.SetInt("a", 1);

        // The rename cannot replace a folder that takes the file's place while the game runs.
        File.Delete(PrefsPath);
        // Creates a folder under the preferences file's name, which makes the following save fail.
        m_folder.Write(Path.Combine(PreferencesStore.DefaultFileName, "inside"), "x");
        store.SetInt("b", 2);

        Assert.True(m_sink.Contains(LogLevel.Error, "could not save"));
        Assert.Equal(new[] { PreferencesStore.DefaultFileName }, m_folder.FileNames());
        // The failed save does not undo the change in memory.
        Assert.Equal(2, store.GetInt("b"));

        Directory.Delete(PrefsPath, recursive: true);
        // A save writes all values and not only the changed one, so b, which never reached the
        // disk before, is stored together with c.
        store.SetInt("c", 3);
        var reopened = OpenStore();
        Assert.Equal((1, 2, 3), (reopened.GetInt("a"), reopened.GetInt("b"), reopened.GetInt("c")));
    }

    [Fact]
    public void Two_stores_writing_the_same_file_at_once_never_share_a_temp_file()
    {
        var first = OpenStore();
        var second = OpenStore();

        // Runs both writers at the same time; temporary files with one shared name would make them
        // collide and log a failed save.
        Parallel.Invoke(
            () => WriteMany(first, "first"),
            () => WriteMany(second, "second"));

        Assert.False(m_sink.Contains(LogLevel.Error, "could not save"), string.Join("\n", m_sink.Lines));
        Assert.Equal(new[] { PreferencesStore.DefaultFileName }, m_folder.FileNames());
        var stored = JObject.Parse(File.ReadAllText(PrefsPath));
        // Each store writes only its own values, so whichever saves last replaces the other's
        // file. The file must be complete, but either key may be the one in it.
        Assert.True(stored.ContainsKey("first") || stored.ContainsKey("second"), stored.ToString());

        static void WriteMany(PreferencesStore store, string key)
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetString(key, new string('x', 5000 + i));
            }
        }
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(PrefsPath, "{ \"a\": 4, \"b\": \"four\" }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = OpenStore();

        Assert.Equal((4, "four"), (store.GetInt("a"), store.GetString("b")));
        Assert.Empty(m_sink.Lines);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_warned_about_and_left_as_it_is()
    {
        var inside = m_folder.Write(Path.Combine(PreferencesStore.DefaultFileName, "notes.txt"), "mine");

        var store = OpenStore();
        Assert.False(store.HasKey("a"));
        // The folder was already there when the store opened, so this value lives in memory only.
        // The single log line checked below shows that the write adds no error to the opening
        // warning.
        store.SetInt("a", 1);

        Assert.Equal(1, store.GetInt("a"));
        var warning = Assert.Single(m_sink.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("is a folder", warning.Line, StringComparison.Ordinal);
        Assert.Equal(new[] { PreferencesStore.DefaultFileName }, m_folder.FileNames());
        Assert.Equal("mine", File.ReadAllText(inside));
        Assert.Single(Directory.GetFileSystemEntries(PrefsPath));
    }

    /// <summary>
    /// In order: an unclosed object, an empty file, a root that is not an object, a fraction, a
    /// nested object, a number beyond the int range, and content after the end. One bad value is
    /// enough to make the whole file count as unreadable.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        "{ \"a\": 1",
        string.Empty,
        "[1, 2]",
        "{ \"a\": 1.5 }",
        "{ \"a\": { } }",
        "{ \"a\": 99999999999 }",
        "{ \"a\": 1 } trailing",
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_file_is_set_aside_with_a_stamp_and_the_store_starts_empty(string text)
    {
        File.WriteAllText(PrefsPath, text);

        var store = OpenStore();

        var aside = PrefsPath + ".corrupt-20250304-050607";
        Assert.False(store.HasKey("a"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        var warning = Assert.Single(m_sink.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The path set aside starts with the original path, so the closing quote is needed to
        // prove that the original is named as well.
        Assert.Contains(PrefsPath + "'", warning.Line, StringComparison.Ordinal);
        Assert.Contains(aside, warning.Line, StringComparison.Ordinal);

        // Saving creates a new preferences file and must leave the one set aside untouched.
        store.SetInt("a", 7);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal(7, OpenStore().GetInt("a"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllBytes(PrefsPath, new byte[] { 0xFF, 0xFE, 0x00 });
        OpenStore();
        File.WriteAllText(PrefsPath, "{ broken");
        // The clock stands still, so both files ask for the same stamped name; the second gets
        // "-2" added instead of replacing the first.
        OpenStore();

        Assert.Equal(new byte[] { 0xFF, 0xFE, 0x00 }, File.ReadAllBytes(PrefsPath + ".corrupt-20250304-050607"));
        Assert.Equal("{ broken", File.ReadAllText(PrefsPath + ".corrupt-20250304-050607-2"));
    }
}
