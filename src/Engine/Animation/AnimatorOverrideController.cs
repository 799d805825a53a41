namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Plays the graph of another controller (which may itself be an override) with clips replaced by name:
/// <c>overrides["empty"] = clip</c> makes every state that plays a clip named "empty" play <c>clip</c>.
/// Replacements may change while animators play it; they pick up the new clip at their next update.
/// A name no state uses is kept and simply never matches. Built on another override controller, it starts
/// from a copy of that one's replacements over the same base (so stacking overrides never builds a chain).
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> m_overrides = new(StringComparer.Ordinal);
    private int m_version;

    public AnimatorOverrideController(RuntimeAnimatorController baseController, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(baseController);
        Name = name ?? baseController.Name + " (override)";
        if (baseController is AnimatorOverrideController other)
        {
            BaseController = other.BaseController;
            foreach (var pair in other.m_overrides)
            {
                m_overrides.Add(pair.Key, pair.Value);
            }
        }
        else
        {
            BaseController = (AnimatorController)baseController;
        }
    }

    public AnimatorController BaseController { get; }

    public override string Name { get; }

    public override AnimatorController Graph => BaseController.Graph;

    public int OverridesCount => m_overrides.Count;

    internal override int Version => m_version;

    /// <summary>The clip replacing clips named <paramref name="clipName"/>, or null to play the base controller's clip.</summary>
    public AnimationClip? this[string clipName]
    {
        get => m_overrides.TryGetValue(clipName, out var clip) ? clip : null;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(clipName);
            if (value == null)
            {
                m_overrides.Remove(clipName);
            }
            else
            {
                m_overrides[clipName] = value;
            }

            m_version++;
        }
    }

    /// <summary>Replaces the clips that have the name of <paramref name="original"/>.</summary>
    public AnimationClip? this[AnimationClip original]
    {
        get => this[original.Name];
        set => this[original.Name] = value;
    }

    internal override AnimationClip Resolve(AnimationClip original) => m_overrides.TryGetValue(original.Name, out var replacement) ? replacement : original;
}
