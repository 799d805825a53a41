namespace TinyHavoc.Engine.Animation;

/// <summary>A transition as stored in data; <see cref="ExitTime"/> null means the transition has no exit time.</summary>
public sealed class AnimatorTransitionData
{
    public string To { get; set; } = string.Empty;

    public List<AnimatorConditionData> Conditions { get; set; } = new();

    public float? ExitTime { get; set; }

    /// <summary>Blend seconds.</summary>
    public float Duration { get; set; }

    public bool CanTransitionToSelf { get; set; } = true;
}
