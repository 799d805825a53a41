using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Tests.LevelBuilding;

/// <summary>Each shipped level built once, in a world of its own, for every test of a class.</summary>
public sealed class ShippedLevelBuilds
{
    private readonly Dictionary<string, BuiltLevel> m_levels = new();

    public ShippedLevelBuilds()
    {
        foreach (var id in Ids)
        {
            var host = new HeadlessHost();
            m_levels[id] = LevelContainer.Load(host, id);
            host.Step();
        }
    }

    public static TheoryData<string> Ids => new() { "level_01", "level_02" };

    public BuiltLevel this[string id] => m_levels[id];
}
