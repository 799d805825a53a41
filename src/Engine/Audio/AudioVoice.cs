namespace TinyHavoc.Engine.Audio;

/// <summary>A backend's handle on one playing sound; <see cref="None"/> when no backend plays it.</summary>
public readonly record struct AudioVoice(long Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
