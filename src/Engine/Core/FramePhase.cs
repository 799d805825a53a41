namespace TinyHavoc.Engine.Core;

/// <summary>
/// The points of a frame where systems run, in frame order. <see cref="Update"/> systems run right after
/// every behaviour's Update, <see cref="LateUpdate"/> systems right after every LateUpdate.
/// </summary>
public enum FramePhase
{
    Input = 0,
    Physics = 1,
    Update = 2,
    Routines = 3,
    Tweens = 4,
    Animators = 5,
    LateUpdate = 6,
    Ui = 7,
    Render = 8,
}
