using Newtonsoft.Json;

namespace TinyHavoc.Game.Gameflow.Levels;

public partial class LevelsConfig
{
    /// <summary>One authored level: its id and its sub-levels, each the id of a loadable level asset, in play order.</summary>
    public sealed class LevelConfig
    {
        [JsonProperty("level_id")]
        public string LevelId = string.Empty;

        /// <summary>May be replayed once the authored list is exhausted.</summary>
        [JsonProperty("repeat_level")]
        public bool RepeatLevel = true;

        [JsonProperty("sublevel_ids")]
        [LevelId]
        public List<string> SubLevels = new();

        public override string ToString() => $"LevelConfig '{LevelId}' [{string.Join(", ", SubLevels)}]";
    }
}
