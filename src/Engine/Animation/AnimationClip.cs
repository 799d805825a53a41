using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// A named stretch of animation: a length in seconds, whether it loops, and an optional procedural pose.
/// There are no skeletal curves; the pose callback moves the animator's transform tree (bobbing, arm swing,
/// squash), and renderers may also read the animator's current state to draw.
/// </summary>
public sealed class AnimationClip
{
    /// <param name="pose">
    /// Called every animator update while a state plays this clip, with the animator's transform, the clip's
    /// normalized time (looping: 0 to 1 repeating; otherwise clamped to 0..1) and the state's weight
    /// (layer weight, shared between two states while they blend).
    /// </param>
    public AnimationClip(string name, float length, bool isLooping = false, Action<Transform, float, float>? pose = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite number of seconds.");
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
        Pose = pose;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public Action<Transform, float, float>? Pose { get; }

    public override string ToString() => $"{Name} ({Length}s{(IsLooping ? ", loop" : string.Empty)})";
}
