using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tweening;

/// <summary>Tweens of a transform's placement, targeted at the transform (so <see cref="DOKill"/> and destruction find them).</summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Direct(transform, TransformProperty.Position, endValue, duration, Vector3Interpolator.Instance);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Direct(transform, TransformProperty.LocalPosition, endValue, duration, Vector3Interpolator.Instance);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) =>
        Direct(transform, TransformProperty.PositionX, endValue, duration, FloatInterpolator.Instance);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) =>
        Direct(transform, TransformProperty.PositionY, endValue, duration, FloatInterpolator.Instance);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration) =>
        Direct(transform, TransformProperty.PositionZ, endValue, duration, FloatInterpolator.Instance);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Direct(transform, TransformProperty.LocalScale, endValue, duration, Vector3Interpolator.Instance);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the shortest way or, with <see cref="RotateMode.FastBeyond360"/>, angle by angle.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        return mode == RotateMode.Fast
            ? Direct(transform, TransformProperty.WorldRotation, Rotation.Euler(endEuler), duration, QuaternionInterpolator.Instance)
            : Direct(transform, TransformProperty.EulerAngles, endEuler, duration, Vector3Interpolator.Instance);
    }

    /// <summary>Turns the world rotation the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform transform, Quaternion endValue, float duration) =>
        Direct(transform, TransformProperty.WorldRotation, endValue, duration, QuaternionInterpolator.Instance);

    /// <summary>
    /// Turns the local rotation to Euler angles (degrees). <see cref="RotateMode.Fast"/> takes the shortest way;
    /// <see cref="RotateMode.FastBeyond360"/> moves each angle literally from the current local Euler angles
    /// (each in [0, 360)), so a relative (0, 0, -360) is one full turn.
    /// </summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        return mode == RotateMode.Fast
            ? Direct(transform, TransformProperty.LocalRotation, Rotation.Euler(endEuler), duration, QuaternionInterpolator.Instance)
            : Direct(transform, TransformProperty.LocalEulerAngles, endEuler, duration, Vector3Interpolator.Instance);
    }

    /// <summary>Turns the local rotation the shortest way.</summary>
    public static Tweener<Quaternion> DOLocalRotate(this Transform transform, Quaternion endValue, float duration) =>
        Direct(transform, TransformProperty.LocalRotation, endValue, duration, QuaternionInterpolator.Instance);

    /// <summary>Turns, the shortest way, to face <paramref name="worldPoint"/> as seen from where the transform is when the tween starts.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform transform, Vector3 worldPoint, float duration, Vector3? up = null) =>
        transform.DOLookAt(() => worldPoint, duration, up);

    /// <summary>As <see cref="DOLookAt(Transform, Vector3, float, Vector3?)"/>, asking <paramref name="worldPoint"/> for the point at every start, so a replayed tween can face somewhere new.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform transform, Func<Vector3> worldPoint, float duration, Vector3? up = null)
    {
        ArgumentNullException.ThrowIfNull(worldPoint);
        var worldUp = up ?? VectorMath.Up;
        return Direct(transform, TransformProperty.WorldRotation, Quaternion.Identity, duration, QuaternionInterpolator.Instance, start => LookEnd(transform, worldPoint(), worldUp, start));
    }

    /// <summary>Kills every tween targeted at this transform; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Manager(transform).Kill(transform, complete);

    private static Quaternion LookEnd(Transform transform, Vector3 worldPoint, Vector3 worldUp, Quaternion start)
    {
        var direction = worldPoint - transform.Position;
        return direction.LengthSquared() > 1e-12f ? Rotation.LookRotation(direction, worldUp) : start;
    }

    private static TweenManager Manager(Transform transform) => TweenManager.Of(transform.World);

    private static Tweener<T> Direct<T>(Transform transform, TransformProperty property, T endValue, float duration, ITweenInterpolator<T> interpolator, Func<T, T>? resolveEnd = null) where T : struct =>
        new Tweener<T>(Manager(transform), transform, property, endValue, duration, interpolator, resolveEnd).SetTarget(transform);
}
