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

    /// <exception cref="LevelFileException">The file is broken.</exception>
    /// <exception cref="LevelBuildException">The file reads but its house cannot be built.</exception>
    public static BuiltLevel Load(DiContainer container, string id, Transform? parent = null, string? contentRoot = null) =>
        LevelBuilder.Build(container, LevelFileParser.Load(PathOf(id, contentRoot)), parent);
}
