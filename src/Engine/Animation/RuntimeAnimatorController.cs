namespace TinyHavoc.Engine.Animation;

/// <summary>
/// What an <see cref="Animator"/> plays: a controller asset, or an override controller that plays the graph of
/// another with some of its clips replaced.
/// </summary>
public abstract class RuntimeAnimatorController
{
    public abstract string Name { get; }

    /// <summary>The graph played: states, transitions, parameters and behaviour types.</summary>
    public abstract AnimatorController Graph { get; }

    /// <summary>Every distinct clip the graph plays, after overrides.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var clip in Graph.OriginalClips)
            {
                var resolved = Resolve(clip);
                if (!clips.Contains(resolved))
                {
                    clips.Add(resolved);
                }
            }

            return clips;
        }
    }

    /// <summary>Grows whenever a clip replacement changes, so animators re-read their clips.</summary>
    internal abstract int Version { get; }

    /// <summary>The clip played where the graph names <paramref name="original"/>.</summary>
    internal abstract AnimationClip Resolve(AnimationClip original);

    public override string ToString() => Name;
}
