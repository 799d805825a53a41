namespace TinyHavoc.Engine.Animation;

/// <summary>
/// A snapshot of the state a layer plays. <see cref="NormalizedTime"/> counts plays of the clip: 0.5 is half
/// way through the first play, 2.25 a quarter into the third (it keeps growing past 1 for clips that do not loop).
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speedMultiplier, bool loop)
    {
        Name = state.Name;
        ShortNameHash = state.NameHash;
        FullPathHash = state.FullPathHash;
        TagHash = state.TagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = state.Speed;
        SpeedMultiplier = speedMultiplier;
        Loop = loop;
    }

    /// <summary>The state's name; null for the empty snapshot of a layer that plays nothing yet.</summary>
    public string? Name { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public int TagHash { get; }

    public float NormalizedTime { get; }

    /// <summary>Seconds of one play of the state's clip at speed 1 (1 for a state without a clip).</summary>
    public float Length { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed { get; }

    /// <summary>The value of the state's speed parameter, 1 when it has none.</summary>
    public float SpeedMultiplier { get; }

    public bool Loop { get; }

    public bool IsValid => Name != null;

    /// <summary>True for the state's name or its "layer.state" path.</summary>
    public bool IsName(string name)
    {
        if (!IsValid)
        {
            return false;
        }

        var hash = AnimatorHash.Of(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => IsValid && TagHash != 0 && AnimatorHash.Of(tag) == TagHash;

    public override string ToString() => IsValid ? $"{Name} @ {NormalizedTime:0.###}" : "(none)";
}
