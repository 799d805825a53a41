using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Tests.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelBuilding;

/// <summary>Each shipped level built once, in a world of its own, for every test of a class.</summary>
public sealed class ShippedLevelBuilds
{
    private readonly Dictionary<string, BuiltLevel> m_levels = new();

    public ShippedLevelBuilds()
    {
        foreach (var id in ShippedLevels.All)
        {
            var host = new HeadlessHost();
            m_levels[id] = LevelContainer.Load(host, id);
            host.Step();
        }
    }

    public static TheoryData<string> Ids => ShippedLevels.Ids;

    public BuiltLevel this[string id] => m_levels[id];
}
