using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// The context of one scene (a module's scenes, a loaded level): a sub-container of the project context's
/// (or of the container given), injecting every root object of its scene. Unloading the scene destroys it.
/// </summary>
public sealed class SceneContext : Context
{
    /// <summary>The running context on one of the scene's roots, if any.</summary>
    public static SceneContext? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<SceneContext>() is { IsRunning: true, IsMarkedForDestroy: false } context)
            {
                return context;
            }
        }

        return null;
    }

    /// <summary>Runs under <paramref name="parent"/>, else under the project context, else as a root.</summary>
    public void Run(DiContainer? parent = null, Action<DiContainer>? extraBindings = null) =>
        RunUnder(parent ?? ProjectContext.Of(World)?.Container, extraBindings);

    private protected override IEnumerable<GameObject> Roots() => GameObject.Scene.RootObjects.ToArray();
}
