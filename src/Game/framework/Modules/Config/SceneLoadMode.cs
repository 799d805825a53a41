namespace TinyHavoc.Game.Framework.Modules;

/// <summary>How a module's scene is loaded. The scene loader loads additively; a single load is loaded additively too.</summary>
public enum SceneLoadMode
{
    Single = 0,
    Additive = 1,
}
