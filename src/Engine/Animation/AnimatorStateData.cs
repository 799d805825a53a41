namespace TinyHavoc.Engine.Animation;

/// <summary>A state as stored in data; <see cref="Clip"/> names an entry of the controller's clips, <see cref="Behaviours"/> name behaviour types.</summary>
public sealed class AnimatorStateData
{
    public string Name { get; set; } = string.Empty;

    public string? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public string? SpeedParameter { get; set; }

    public string? Tag { get; set; }

    public List<string> Behaviours { get; set; } = new();

    public List<AnimatorTransitionData> Transitions { get; set; } = new();
}
