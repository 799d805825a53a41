/*
 * Checks how ConfigAssetLoader fills config objects from JSON and how such files are served
 * through the catalogue and provider. The nested config types mix marked private fields, public
 * fields, a renamed field and an unmarked one, spread over a base and a derived class. Tests write
 * JSON into a temporary folder, load it, and compare either the resulting values or the file,
 * field and line named in the error. The last test registers files in a catalogue and loads them
 * by key, name and label.
 */
using System.Numerics;
using Newtonsoft.Json;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tests.Storage;

namespace TinyHavoc.Engine.Tests.Assets;

public sealed class ConfigAssetLoaderTests : IDisposable
{
    public enum EWaveKind
    {
        Calm = 0,
        Storm = 1,
    }

    public sealed class Wave
    {
        /// <summary>
        /// Private fields take part only when marked with SerializeField; public ones such as Kind
        /// need no mark.
        /// </summary>
        [SerializeField]
        private int m_count = 0;

        public EWaveKind Kind;

        public int Count => m_count;
    }

    public class BaseTestConfig : ConfigAsset
    {
        [SerializeField]
        private float m_speed = 1.5f;

        [SerializeField]
        private string m_title = "untitled";

        /// <summary>
        /// Neither public nor marked, so it isn't part of the file format, and JSON that names it
        /// is rejected as an unknown field.
        /// </summary>
        private int m_runtimeOnly;

        public float Speed => m_speed;

        public string Title => m_title;

        public int RuntimeOnly
        {
            get => m_runtimeOnly;
            set => m_runtimeOnly = value;
        }
    }

    public sealed class DerivedTestConfig : BaseTestConfig
    {
        [SerializeField]
        private Color m_tint = Color.White;

        [SerializeField]
        private Vector3 m_offset = Vector3.Zero;

        /// <summary>
        /// Starts with one element on purpose: values from a file must replace the list. Json.NET
        /// by default adds to an existing list, which would give three waves for the two in
        /// FullText.
        /// </summary>
        [SerializeField]
        private List<Wave> m_waves = new() { new Wave() };

        /// <summary>
        /// The file uses the attribute's name here, not the field's.
        /// </summary>
        [JsonProperty("levels_config_list")]
        public List<string> Levels = new();

        public Color Tint => m_tint;

        public Vector3 Offset => m_offset;

        public IReadOnlyList<Wave> Waves => m_waves;
    }

    /// <summary>
    /// Leaves out m_title, to show that an absent field keeps its initial value, and gives Kind
    /// once by name and once by number, as both forms are accepted.
    /// </summary>
    private const string FullText = """
        {
          "m_speed": 4.25,
          "m_tint": "#00FF0080",
          "m_offset": [1, 2, 3],
          "m_waves": [ { "m_count": 3, "Kind": "Storm" }, { "m_count": 5, "Kind": 0 } ],
          "levels_config_list": ["a", "b"]
        }
        """;

    private readonly TempFolder m_content = new();
    private readonly ConfigAssetLoader m_loader = new();

    /// <summary>
    /// xUnit calls this after each test, so no test sees another's files.
    /// </summary>
    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Private_fields_of_the_class_and_its_base_are_filled_and_absent_ones_keep_their_values()
    {
        var path = m_content.Write("config/Derived.json", FullText);

        var config = m_loader.Load<DerivedTestConfig>(path);

        // The asset name is the file name without folder or extension.
        Assert.Equal("Derived", config.AssetName);
        Assert.Equal(4.25f, config.Speed);
        Assert.Equal("untitled", config.Title);
        // The fourth pair of digits is alpha: hexadecimal 80 is 128, hence 128/255.
        Assert.Equal(new Color(0f, 1f, 0f, 128 / 255f), config.Tint);
        Assert.Equal(new Vector3(1, 2, 3), config.Offset);
        Assert.Equal(new[] { (3, EWaveKind.Storm), (5, EWaveKind.Calm) }, config.Waves.Select(w => (w.Count, w.Kind)));
        Assert.Equal(new[] { "a", "b" }, config.Levels);
    }

    [Theory]
    [InlineData("{ \"m_tint\": { \"r\": 1, \"g\": 0.5, \"b\": 0 }, \"m_offset\": { \"x\": 4, \"y\": 5, \"z\": 6 } }", 1f, 0.5f, 1f, 4f)]
    [InlineData("{ \"m_tint\": \"#FF8000\", \"m_offset\": [4, 0, 0] }", 1f, 128 / 255f, 1f, 4f)]
    public void Colours_and_vectors_read_in_text_array_or_object_form(string text, float r, float g, float a, float x)
    {
        var config = m_loader.Load<DerivedTestConfig>(m_content.Write("c.json", text));

        Assert.Equal((r, g, 0f, a), (config.Tint.R, config.Tint.G, config.Tint.B, config.Tint.A));
        Assert.Equal(x, config.Offset.X);
    }

    [Theory]
    [InlineData("{\n  \"m_speed\": 2,\n  \"m_sped\": 3\n}", "m_sped", 3)]
    [InlineData("{\n  \"m_speed\": \"fast\"\n}", "m_speed", 2)]
    [InlineData("{\n  \"m_runtimeOnly\": 1\n}", "m_runtimeOnly", 2)]
    [InlineData("{\n  \"m_tint\": \"#zz\"\n}", "m_tint", 2)]
    [InlineData("{\n  \"m_waves\": [\n    { \"m_cont\": 1 }\n  ]\n}", "m_waves[0].m_cont", 3)]
    [InlineData("{\n  \"m_waves\": [\n    { \"Kind\": \"Tornado\" }\n  ]\n}", "m_waves[0].Kind", 3)]
    [InlineData("{\n  \"m_offset\": [1, 2]\n}", "m_offset", 2)]
    public void An_unknown_field_or_a_wrong_value_names_the_file_the_field_and_the_line(string text, string field, int line)
    {
        var path = m_content.Write("config/Bad.json", text);

        var error = Assert.Throws<InvalidDataException>(() => m_loader.Load<DerivedTestConfig>(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains($"field '{field}'", error.Message, StringComparison.Ordinal);
        Assert.Contains($"line {line}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_catalogue_registers_config_files_and_the_provider_loads_them()
    {
        m_content.Write("config/GameConfig.json", FullText);
        m_content.Write("zones/a.json", "{ \"m_title\": \"A\" }");
        // The unknown field makes this file fail to load, which the label request below depends
        // on.
        m_content.Write("zones/b.json", "{ \"m_title\": \"B\", \"extra\": 1 }");
        m_content.Write("zones/notes.txt", "not a config");
        var sink = new MemoryLogSink();
        var host = new HeadlessHost(log: new Logger(sink));
        var catalog = new AssetCatalog(m_content.Path);
        catalog.AddConfig<DerivedTestConfig>("config/GameConfig.json");
        var zones = catalog.AddConfigs<BaseTestConfig>("zones", "Zones");
        var provider = new AssetProvider(host.World, catalog);

        var game = provider.Load<DerivedTestConfig>("config/GameConfig.json");
        var zoneA = provider.LoadByName<BaseTestConfig>("a");
        var allZones = provider.LoadByLabel<BaseTestConfig>("Zones");
        host.Step();

        // Only the .json files are picked up, and their keys are paths relative to the content
        // folder with forward slashes.
        Assert.Equal(new[] { "zones/a.json", "zones/b.json" }, zones.Select(z => z.Key));
        Assert.Equal(4.25f, game.Result!.Speed);
        Assert.Equal("A", zoneA.Result!.Title);
        // One bad file fails the whole label request, even though a.json loads well for the
        // request by name.
        Assert.False(allZones.Succeeded);
        Assert.Contains("b.json", allZones.Error, StringComparison.Ordinal);
        Assert.Contains("field 'extra'", allZones.Error, StringComparison.Ordinal);
        Assert.True(sink.Contains(LogLevel.Error, "b.json"));
        // The single reference belongs to zoneA: the failed label request keeps no hold on the
        // assets it did manage to load.
        Assert.Equal(1, provider.ReferenceCount("zones/a.json"));
    }
}
