using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>Makes an injected <see cref="LevelResourceLoader"/> for a level id.</summary>
public class LevelResourceLoaderFactory : Factory<string, LevelResourceLoader>
{
}
