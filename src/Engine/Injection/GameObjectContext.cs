using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// The context of one object tree (a module template, a level part): its container is a sub-container of
/// the one that builds it. It runs when a container builds its template (before any of its objects wakes)
/// or injects a tree holding it (a scene's or another object's context), or when <see cref="Run"/> is called.
/// </summary>
public sealed class GameObjectContext : Context
{
    public void Run(DiContainer parent, Action<DiContainer>? extraBindings = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RunUnder(parent, extraBindings);
    }

    private protected override IEnumerable<GameObject> Roots() => [GameObject];
}
