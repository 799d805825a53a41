namespace TinyHavoc.Engine.Animation;

/// <summary>A layer as stored in data; without <see cref="DefaultState"/> the first state is the default.</summary>
public sealed class AnimatorLayerData
{
    public string Name { get; set; } = AnimatorController.BaseLayerName;

    public float Weight { get; set; } = 1f;

    public string? DefaultState { get; set; }

    public List<AnimatorStateData> States { get; set; } = new();

    public List<AnimatorTransitionData> AnyState { get; set; } = new();
}
