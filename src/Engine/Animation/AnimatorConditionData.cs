namespace TinyHavoc.Engine.Animation;

/// <summary>A condition as stored in data: <c>{ "parameter": "sublevels", "mode": "Greater", "threshold": 0 }</c>.</summary>
public sealed class AnimatorConditionData
{
    public string Parameter { get; set; } = string.Empty;

    public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;

    public float Threshold { get; set; }
}
