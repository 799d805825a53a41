using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tweening;

/// <summary>Tweens of a transform's placement, targeted at the transform (so <see cref="DOKill"/> and destruction find them).</summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the shortest way or, with <see cref="RotateMode.FastBeyond360"/>, angle by angle.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var manager = Manager(transform);
        return mode == RotateMode.Fast
            ? manager.To(() => transform.WorldRotation, q => transform.WorldRotation = q, Rotation.Euler(endEuler), duration).SetTarget(transform)
            : manager.To(() => transform.EulerAngles, e => transform.EulerAngles = e, endEuler, duration).SetTarget(transform);
    }

    /// <summary>Turns the world rotation the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform transform, Quaternion endValue, float duration) =>
        Manager(transform).To(() => transform.WorldRotation, q => transform.WorldRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Turns the local rotation to Euler angles (degrees). <see cref="RotateMode.Fast"/> takes the shortest way;
    /// <see cref="RotateMode.FastBeyond360"/> moves each angle literally from the current local Euler angles
    /// (each in [0, 360)), so a relative (0, 0, -360) is one full turn.
    /// </summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var manager = Manager(transform);
        return mode == RotateMode.Fast
            ? manager.To(() => transform.LocalRotation, q => transform.LocalRotation = q, Rotation.Euler(endEuler), duration).SetTarget(transform)
            : manager.To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endEuler, duration).SetTarget(transform);
    }

    /// <summary>Turns the local rotation the shortest way.</summary>
    public static Tweener<Quaternion> DOLocalRotate(this Transform transform, Quaternion endValue, float duration) =>
        Manager(transform).To(() => transform.LocalRotation, q => transform.LocalRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Turns, the shortest way, to face <paramref name="worldPoint"/> as seen from where the transform is when the tween starts.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform transform, Vector3 worldPoint, float duration, Vector3? up = null) =>
        transform.DOLookAt(() => worldPoint, duration, up);

    /// <summary>As <see cref="DOLookAt(Transform, Vector3, float, Vector3?)"/>, asking <paramref name="worldPoint"/> for the point at every start, so a replayed tween can face somewhere new.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform transform, Func<Vector3> worldPoint, float duration, Vector3? up = null)
    {
        ArgumentNullException.ThrowIfNull(worldPoint);
        var worldUp = up ?? VectorMath.Up;
        return new Tweener<Quaternion>(
            Manager(transform),
            () => transform.WorldRotation,
            q => transform.WorldRotation = q,
            Quaternion.Identity,
            duration,
            QuaternionInterpolator.Instance,
            start => LookEnd(transform, worldPoint(), worldUp, start)).SetTarget(transform);
    }

    /// <summary>Kills every tween targeted at this transform; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Manager(transform).Kill(transform, complete);

    private static Quaternion LookEnd(Transform transform, Vector3 worldPoint, Vector3 worldUp, Quaternion start)
    {
        var direction = worldPoint - transform.Position;
        return direction.LengthSquared() > 1e-12f ? Rotation.LookRotation(direction, worldUp) : start;
    }

    private static TweenManager Manager(Transform transform) => TweenManager.Of(transform.World);
}
