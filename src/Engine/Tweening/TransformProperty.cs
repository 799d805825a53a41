namespace TinyHavoc.Engine.Tweening;

/// <summary>The part of a transform a transform tween reads and writes directly, with no getter or setter closure.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    PositionZ,
    LocalScale,
    WorldRotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
}
