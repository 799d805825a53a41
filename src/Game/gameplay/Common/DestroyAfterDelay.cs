using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>Destroys its own object a while after <see cref="StartDestroy"/>: pick-up effects that outlive their item.</summary>
public sealed class DestroyAfterDelay : Behaviour
{
    /// <summary>The effect on <paramref name="gameObject"/>'s own component, added when the template has none.</summary>
    public static DestroyAfterDelay Of(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.GetComponent<DestroyAfterDelay>() ?? gameObject.AddComponent<DestroyAfterDelay>();
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void StartDestroy(float delay) => StartRoutine(DestroyLater(delay));

    private IEnumerator DestroyLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy();
    }
}
