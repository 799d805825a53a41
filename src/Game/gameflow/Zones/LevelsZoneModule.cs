using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>The zones' module: it carries the zones' configuration into the project container and does nothing itself.</summary>
public sealed class LevelsZoneModule : Module
{
}
