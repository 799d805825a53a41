namespace TinyHavoc.Engine.Animation;

/// <summary>A parameter as stored in data; <see cref="Default"/> is the number for floats and ints, non-zero for a true bool.</summary>
public sealed class AnimatorParameterData
{
    public string Name { get; set; } = string.Empty;

    public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Trigger;

    public float Default { get; set; }
}
