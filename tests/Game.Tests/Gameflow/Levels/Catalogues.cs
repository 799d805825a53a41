using System.Text;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

/// <summary>Catalogues written as content is: "a" for a level that repeats, "a-" for one that does not, each its own sub-level.</summary>
internal static class Catalogues
{
    /// <summary>[A (no), B, C, D (no), E]: B, C and E repeat.</summary>
    public static readonly string[] FiveLevels = ["a-", "b", "c", "d-", "e"];

    public static LevelsConfig Of(params string[] levels) => Of(levels, null);

    public static LevelsConfig Of(string[] levels, string? repeatPolicy)
    {
        var json = new StringBuilder("{ \"m_levels\": [");
        for (var i = 0; i < levels.Length; i++)
        {
            var id = levels[i].TrimEnd('-');
            var repeat = levels[i].EndsWith('-') ? "false" : "true";
            json.Append(i > 0 ? ", " : string.Empty)
                .Append($$"""{ "level_id": "{{id}}", "repeat_level": {{repeat}}, "sublevel_ids": [ "{{id}}" ] }""");
        }

        json.Append(']');
        if (repeatPolicy != null)
        {
            json.Append($", \"m_repeatLevelsConfig\": \"{repeatPolicy}\"");
        }

        var config = new LevelsConfig();
        new ConfigAssetLoader().Populate(config, "test catalogue", json.Append('}').ToString());
        return config;
    }

    public static string[] Ids(LevelsConfig config, params int[] indexes) =>
        indexes.Select(index => config.GetLevelConfig(index).LevelId).ToArray();
}
