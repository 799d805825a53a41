using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree: alphas multiply down the tree, and a group that is not interactable
/// or does not block raycasts turns that off for everything below it, unless a group below ignores
/// its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float m_alpha = 1f;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh: the groups above do not affect this one's subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined state of the groups on <paramref name="gameObject"/> and above it.</summary>
    public static GroupState StateOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var state = GroupState.Open;
        for (var current = gameObject.Transform; current != null; current = current.Parent)
        {
            var group = current.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled)
            {
                continue;
            }

            // Walking up, so a group's own IgnoreParentGroups ends the walk instead of resetting what is below it.
            state = new GroupState(state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return state;
    }
}
