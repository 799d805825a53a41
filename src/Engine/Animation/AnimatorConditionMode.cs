namespace TinyHavoc.Engine.Animation;

/// <summary>
/// How a transition condition tests its parameter: <see cref="If"/>/<see cref="IfNot"/> for bools and
/// triggers, <see cref="Greater"/>/<see cref="Less"/> for floats and ints (strict), <see cref="Equals"/>/
/// <see cref="NotEqual"/> for ints.
/// </summary>
public enum AnimatorConditionMode
{
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
