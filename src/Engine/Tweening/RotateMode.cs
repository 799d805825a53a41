namespace TinyHavoc.Engine.Tweening;

/// <summary>How a rotation tween given as Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation, never more than 180 degrees.</summary>
    Fast = 0,

    /// <summary>The literal way: every Euler angle moves from its start to its end value, so 0 to 360 is a full spin.</summary>
    FastBeyond360 = 1,
}
