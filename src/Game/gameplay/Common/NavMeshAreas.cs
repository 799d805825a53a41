using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>The navigation area names a level's mesh uses, and their masks.</summary>
public static class NavMeshAreas
{
    public const string WALKABLE = "Walkable";
    public const string NOT_WALKABLE = "Not Walkable";
    public const string JUMP = "Jump";
    public const string GHOST = "Ghost";

    /// <summary>
    /// The sum of 1 shifted by each name's area index (low 5 bits of the index): a name listed twice
    /// counts twice, as the masks stored in level data expect.
    /// </summary>
    public static int GetNavMeshLayers(string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0;
        foreach (var name in names)
        {
            mask += 1 << (NavMesh.GetAreaFromName(name) & 31);
        }

        return mask;
    }
}
