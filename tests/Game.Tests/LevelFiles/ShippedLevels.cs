using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelFiles;

/// <summary>The ids of every level file the game ships, read from its levels folder so that a new level is tested as soon as it is added.</summary>
public static class ShippedLevels
{
    public static IReadOnlyList<string> All { get; } = Directory
        .GetFiles(Path.GetDirectoryName(LevelLoader.PathOf("any"))!, "*" + LevelFileParser.Extension)
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Order(StringComparer.Ordinal)
        .ToList();

    public static TheoryData<string> Ids
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var id in All)
            {
                ids.Add(id);
            }

            return ids;
        }
    }
}
