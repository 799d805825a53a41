using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>Reads a shipped level by its id ("level_01") from the content folder and builds it.</summary>
public static class LevelLoader
{
    public const string LevelsFolder = "levels";

    /// <summary>The file of level <paramref name="id"/> under <paramref name="contentRoot"/> (the program's content folder by default).</summary>
    public static string PathOf(string id, string? contentRoot = null) =>
        Path.Combine(contentRoot ?? AssetCatalog.DefaultContentRoot, LevelsFolder, id + LevelFileParser.Extension);

    /// <summary>The ids of the shipped levels in the order they are played: by file name.</summary>
    public static IReadOnlyList<string> ShippedIds(string? contentRoot = null)
    {
        var folder = Path.Combine(contentRoot ?? AssetCatalog.DefaultContentRoot, LevelsFolder);
        var ids = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + LevelFileParser.Extension))
        {
            ids.Add(Path.GetFileNameWithoutExtension(file));
        }

        ids.Sort(StringComparer.Ordinal);
        return ids;
    }

    /// <summary>The shipped level played after <paramref name="id"/>: the next by file name, the first after the last; null for a level that is not shipped.</summary>
    public static string? NextAfter(string id, string? contentRoot = null)
    {
        var ids = ShippedIds(contentRoot);
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return ids[(i + 1) % ids.Count];
            }
        }

        return null;
    }

    /// <exception cref="LevelFileException">The file is broken.</exception>
    /// <exception cref="LevelBuildException">The file reads but its house cannot be built.</exception>
    public static BuiltLevel Load(DiContainer container, string id, Transform? parent = null, string? contentRoot = null) =>
        LevelBuilder.Build(container, LevelFileParser.Load(PathOf(id, contentRoot)), parent);
}
