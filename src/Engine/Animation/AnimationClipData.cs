namespace TinyHavoc.Engine.Animation;

/// <summary>A clip as stored in data; its procedural pose, if any, is attached by name when the controller is built.</summary>
public sealed class AnimationClipData
{
    public string Name { get; set; } = string.Empty;

    public float Length { get; set; } = 1f;

    public bool Loop { get; set; }
}
