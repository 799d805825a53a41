namespace TinyHavoc.Engine.Animation;

/// <summary>One test of a transition: a parameter, a mode and, for numbers, a threshold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    /// <summary>Compared with float and int parameters; ints compare with the threshold rounded to an int.</summary>
    public float Threshold { get; }

    /// <summary>Index into the controller's parameters, resolved when the controller is first used.</summary>
    internal int ParameterIndex { get; set; } = -1;

    internal int IntThreshold => (int)MathF.Round(Threshold);
}
