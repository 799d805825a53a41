using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Autoplay;

/// <summary>The level files the shipped catalogue plays, each once, in the order first played: what the level proofs and the levels bench go over.</summary>
public static class CatalogueLevels
{
    public static IReadOnlyList<string> Ids(string? contentRoot = null)
    {
        var path = Path.Combine(contentRoot ?? AssetCatalog.DefaultContentRoot, LevelsConfig.ResourcePath);
        var catalogue = new ConfigAssetLoader().Load<LevelsConfig>(path);
        var ids = new List<string>();
        foreach (var level in catalogue.Levels)
        {
            foreach (var id in level.SubLevels)
            {
                if (!ids.Contains(id))
                {
                    ids.Add(id);
                }
            }
        }

        return ids;
    }
}
