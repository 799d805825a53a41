namespace TinyHavoc.Engine.Rendering;

/// <summary>Which quality a run keeps: the one the frame rate calls for, or always the low or the high one.</summary>
public enum QualityMode
{
    Auto = 0,
    Low = 1,
    High = 2,
}
