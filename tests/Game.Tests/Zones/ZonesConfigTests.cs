/*
 * Checks how ZonesConfig maps a running level index to a zone, how a zone's gradient is painted
 * onto a UI graphic, and whether the shipped configuration is usable. The look-up tests build
 * small configurations through Config, which numbers the zones and logs into m_log. The painting
 * test works on live graphics and reads the shader slots back, while the last test loads the real
 * content file.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameflow.Zones;

namespace TinyHavoc.Game.Tests.Zones;

public class ZonesConfigTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty and
    /// its lines can be counted exactly.
    /// </summary>
    private readonly MemoryLogSink m_log = new();

    /// <summary>
    /// Makes one white zone per count, named Zone0, Zone1 and so on; only the number of levels
    /// differs in a way the look-ups care about.
    /// </summary>
    private ZonesConfig Config(params int[] counts) =>
        new(new Logger(m_log), counts.Select((count, i) => new ZoneItem(count, "Zone" + i, SpriteNames.Star, TinyHavoc.Engine.Mathematics.Color.White)).ToArray());

    /// <summary>
    /// Counts of 10, 20 and 5 give the ranges 0–9, 10–29 and 30–34, 35 levels in all. The rows test
    /// both ends of the ranges and the wrap: 35 starts again at zone 0, and 101 leaves 31 after two
    /// rounds, which is zone 2. The ranges stay those of the first round.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 9)]
    [InlineData(9, 0, 0, 9)]
    [InlineData(10, 1, 10, 29)]
    [InlineData(29, 1, 10, 29)]
    [InlineData(30, 2, 30, 34)]
    [InlineData(34, 2, 30, 34)]
    [InlineData(35, 0, 0, 9)]
    [InlineData(70 + 31, 2, 30, 34)]
    public void A_level_index_falls_in_its_zone_cyclically_over_all_the_zones_levels(int levelIndex, int zone, int min, int max)
    {
        var config = Config(10, 20, 5);

        var item = config.GetZoneItem(levelIndex)!;

        Assert.Equal(35, config.SumLevels);
        Assert.Same(config.ZoneItems[zone], item);
        Assert.Equal((min, max), (item.MinLevelIndex, item.MaxLevelIndex));
        Assert.Empty(m_log.Lines);
    }

    /// <summary>
    /// Index 34 lies in the last zone, so the first one follows; 35 has wrapped to the first, so
    /// the second follows.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 2)]
    [InlineData(34, 0)]
    [InlineData(35, 1)]
    public void The_next_zone_follows_in_order_and_the_first_follows_the_last(int levelIndex, int next)
    {
        var config = Config(10, 20, 5);

        var item = config.GetNextZoneItem(levelIndex)!;

        Assert.Same(config.ZoneItems[next], item);
        // The levels of all zones before the expected one give its first index: for zone 2 that is
        // 10 + 20 = 30, and with 5 levels it ends at 34.
        var first = config.ZoneItems.Take(next).Sum(zone => zone.LevelsCount);
        Assert.Equal((first, first + item.LevelsCount - 1), (item.MinLevelIndex, item.MaxLevelIndex));
    }

    [Fact]
    public void A_zone_not_in_the_list_is_followed_by_the_first()
    {
        var config = Config(10, 20);

        // This overload takes a zone instead of a level index; the stray one was never given to
        // the configuration.
        Assert.Same(config.ZoneItems[0], config.GetNextZoneItem(new ZoneItem(3, "Stray", SpriteNames.Star)));
    }

    [Fact]
    public void Without_zones_or_without_levels_the_look_ups_log_and_return_none()
    {
        var empty = Config();
        Assert.Null(empty.GetZoneItem(3));
        Assert.Null(empty.GetNextZoneItem(3));
        // The count is exact: the two look-ups above are expected to leave three of these lines,
        // so a change in how they call each other can break it.
        Assert.Equal(3, m_log.Count(LogLevel.Error, "ZonesConfig: GetZoneItem: m_zoneItems is NULL!"));

        // Here zones exist but their levels add up to 0, so no index can fall in one. That case
        // has a message of its own, which names the index.
        Assert.Null(Config(0, 0).GetZoneItem(3));
        Assert.True(m_log.Contains(LogLevel.Error, "ZonesConfig: GetZoneItem: result is NULL! lvlIndex=3"));
    }

    [Fact]
    public void Painting_fills_the_gradient_slots_on_the_graphic_s_own_material_and_leaves_the_rest_empty()
    {
        var host = new TinyHavoc.Engine.Hosting.HeadlessHost();
        var red = new TinyHavoc.Engine.Mathematics.Color(1f, 0f, 0f, 1f);
        // The half-transparent blue makes the alpha slot differ from the first colour's, so
        // mixed-up slots would be noticed.
        var blue = new TinyHavoc.Engine.Mathematics.Color(0f, 0f, 1f, 0.5f);
        var zone = new ZoneItem(4, "Two", SpriteNames.Star, red, blue);
        var first = host.World.CreateObject("A").AddComponent<Image>();
        var second = host.World.CreateObject("B").AddComponent<Image>();

        first.SetupBgGradient(zone);
        second.SetupBgGradient(zone);

        var material = first.GetComponent<GraphicMaterial>()!.Material;
        // Both graphics are painted with the same zone, yet each needs its own material, or
        // repainting one would change the other.
        Assert.NotSame(material, second.GetComponent<GraphicMaterial>()!.Material);
        Assert.Equal(Shader.Gradient, material.Shader);
        Assert.Equal((2, 2), (material.GetInt(MaterialExt.ColorsCount), material.GetInt(MaterialExt.AlphasCount)));
        Assert.Equal((red, 0f, 1f), (material.GetColor(MaterialExt.ColorSlot(0)), material.GetFloat(MaterialExt.ColorTimeSlot(0)), material.GetFloat(MaterialExt.AlphaSlot(0))));
        // Both sides are set to full alpha, so only the colour itself and its time are compared;
        // the opacity is checked in its own slot below.
        Assert.Equal((blue.WithAlpha(1f), 1f), (material.GetColor(MaterialExt.ColorSlot(1)).WithAlpha(1f), material.GetFloat(MaterialExt.ColorTimeSlot(1))));
        Assert.Equal((0.5f, 1f), (material.GetFloat(MaterialExt.AlphaSlot(1)), material.GetFloat(MaterialExt.AlphaTimeSlot(1))));
        // Two colours use slots 0 and 1; the rest, from 2 to MaxKeys - 1, must hold magenta and -1
        // to count as empty.
        Assert.All(Enumerable.Range(2, ColorGradient.MaxKeys - 2), slot =>
        {
            Assert.Equal(new TinyHavoc.Engine.Mathematics.Color(1f, 0f, 1f, 1f), material.GetColor(MaterialExt.ColorSlot(slot)));
            Assert.Equal(-1f, material.GetFloat(MaterialExt.ColorTimeSlot(slot)));
            Assert.Equal(-1f, material.GetFloat(MaterialExt.AlphaSlot(slot)));
            Assert.Equal(-1f, material.GetFloat(MaterialExt.AlphaTimeSlot(slot)));
        });
    }

    [Fact]
    public void The_text_form_names_the_indices_and_ten_samples_of_the_gradient()
    {
        var config = Config(10, 20);
        // With counts of 10 and 20, index 12 falls in the second zone, whose range is 10 to 29.
        var zone = config.GetZoneItem(12)!;

        var text = zone.ToString();

        Assert.StartsWith("[ZoneItem LevelsCount=20 MinLevelIndex=10 MaxLevelIndex=29 CellBgGradient=", text);
        // Split returns one piece more than there are matches, hence the - 1. The zone is plain
        // white, so all ten samples carry the same colour tag.
        Assert.Equal(10, text.Split("<color=#FFFFFFFF>i</color>").Length - 1);
    }

    [Fact]
    public void The_shipped_zones_load_and_cover_the_shipped_levels()
    {
        // Reads the real content file, so a faulty edit to the shipped zones fails here.
        var config = new ConfigAssetLoader().Load<ZonesConfig>(Path.Combine(AssetCatalog.DefaultContentRoot, ZonesContent.ConfigPath));

        Assert.NotEmpty(config.ZoneItems);
        Assert.True(config.SumLevels >= 2);
        Assert.All(config.ZoneItems, zone =>
        {
            Assert.True(zone.LevelsCount > 0);
            Assert.NotEmpty(zone.Name);
            Assert.Contains(zone.IconSprite, SpriteNames.All);
            // At least one colour is needed to paint, and no more than the gradient has slots for.
            Assert.InRange(zone.CellBgColors.Length, 1, ColorGradient.MaxKeys);
        });
    }
}
