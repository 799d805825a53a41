using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Bench;

/// <summary>A temporary copy of the program's content folder with a stress level added, since a session reads its level from its content folder.</summary>
public static class AdultsContent
{
    /// <summary>The new folder; the caller deletes it.</summary>
    public static string Create(AdultsLevel stress)
    {
        var root = Directory.CreateTempSubdirectory("tinyhavoc-bench-adults-").FullName;
        var source = AssetCatalog.DefaultContentRoot;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var level = LevelLoader.PathOf(AdultsLevel.Id, root);
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        File.WriteAllText(level, stress.Text());
        return root;
    }
}
