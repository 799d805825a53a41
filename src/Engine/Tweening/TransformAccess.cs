/*
 * Two entry routes lead to the same three private writers: Set picks one from the type T, while
 * SetPacked picks one from the property, because a Vector4 no longer tells which type it held.
 * Pack is the step between them, turning a typed value into the four floats that FastTween blends
 * and hands back through SetPacked. Type and property must agree on every route that has both; a
 * wrong pair throws before the transform is written. The class holds no state, so a new
 * TransformProperty needs an arm in Get and in the matching writer, and a place in the tests of
 * SetPacked.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// Reads and writes a <see cref="TransformProperty"/> for <see cref="Tweener{T}"/>, and in the packed form of
/// <see cref="FastTween"/>. The type tests fold away when the tweener is compiled for its value type, leaving one switch.
/// </summary>
internal static class TransformAccess
{
    /// <summary>
    /// The caller chooses T and the property separately, so the type is tested first and each
    /// switch lists just the properties of that type. Asking for PositionX as a Vector3 therefore
    /// throws instead of returning a whole position.
    /// </summary>
    public static T Get<T>(Transform transform, TransformProperty property) where T : struct
    {
        if (typeof(T) == typeof(Vector3))
        {
            var vector = property switch
            {
                TransformProperty.Position => transform.Position,
                TransformProperty.LocalPosition => transform.LocalPosition,
                TransformProperty.LocalScale => transform.LocalScale,
                TransformProperty.EulerAngles => transform.EulerAngles,
                TransformProperty.LocalEulerAngles => transform.LocalEulerAngles,
                _ => throw Mismatch<T>(property),
            };
            // A generic method cannot cast Vector3 to T directly, and going through object would
            // box. Reinterpreting the local is valid because the test above has proved that T is
            // Vector3; the same reasoning holds for each Unsafe.As here.
            return Unsafe.As<Vector3, T>(ref vector);
        }

        if (typeof(T) == typeof(Quaternion))
        {
            var rotation = property switch
            {
                TransformProperty.WorldRotation => transform.WorldRotation,
                TransformProperty.LocalRotation => transform.LocalRotation,
                _ => throw Mismatch<T>(property),
            };
            return Unsafe.As<Quaternion, T>(ref rotation);
        }

        if (typeof(T) == typeof(float))
        {
            var position = transform.Position;
            var axis = property switch
            {
                TransformProperty.PositionX => position.X,
                TransformProperty.PositionY => position.Y,
                TransformProperty.PositionZ => position.Z,
                _ => throw Mismatch<T>(property),
            };
            return Unsafe.As<float, T>(ref axis);
        }

        throw Mismatch<T>(property);
    }

    public static void Set<T>(Transform transform, TransformProperty property, T value) where T : struct
    {
        if (typeof(T) == typeof(Vector3))
        {
            SetVector(transform, property, Unsafe.As<T, Vector3>(ref value));
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            SetRotation(transform, property, Unsafe.As<T, Quaternion>(ref value));
        }
        else if (typeof(T) == typeof(float))
        {
            SetAxis(transform, property, Unsafe.As<T, float>(ref value));
        }
        else
        {
            throw Mismatch<T>(property);
        }
    }

    /// <summary>True for the properties tweened as rotations (turned the shortest way).</summary>
    public static bool IsRotation(TransformProperty property) =>
        property is TransformProperty.WorldRotation or TransformProperty.LocalRotation;

    /// <summary>A property's value in four floats: a vector in x, y, z, an axis in x, a rotation in all four.</summary>
    public static Vector4 Pack<T>(T value) where T : struct
    {
        if (typeof(T) == typeof(Vector3))
        {
            // The unused fourth float is zero at both ends of a tween, so blending From and To
            // leaves it zero.
            return new Vector4(Unsafe.As<T, Vector3>(ref value), 0f);
        }

        if (typeof(T) == typeof(Quaternion))
        {
            return Unsafe.As<T, Quaternion>(ref value).AsVector4();
        }

        if (typeof(T) == typeof(float))
        {
            return new Vector4(Unsafe.As<T, float>(ref value), 0f, 0f, 0f);
        }

        throw new InvalidOperationException($"A {typeof(T).Name} is not a transform's value.");
    }

    /// <summary>Writes a value given as <see cref="Pack{T}"/> makes it; inlined, so the vector stays in a register.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetPacked(Transform transform, TransformProperty property, Vector4 value)
    {
        // Euler angle properties are not rotations by this test, so they fall through to SetVector
        // and are written angle by angle. A property that fits none of the groups also ends there
        // and throws.
        if (IsRotation(property))
        {
            SetRotation(transform, property, value.AsQuaternion());
        }
        else if (property is TransformProperty.PositionX or TransformProperty.PositionY or TransformProperty.PositionZ)
        {
            // Only X is read, whichever axis is written: a PositionZ value travels in the vector's
            // X.
            SetAxis(transform, property, value.X);
        }
        else
        {
            SetVector(transform, property, value.AsVector3());
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetVector(Transform transform, TransformProperty property, Vector3 value)
    {
        switch (property)
        {
            case TransformProperty.Position:
                transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                transform.LocalScale = value;
                break;
            case TransformProperty.EulerAngles:
                transform.EulerAngles = value;
                break;
            case TransformProperty.LocalEulerAngles:
                transform.LocalEulerAngles = value;
                break;
            default:
                throw Mismatch<Vector3>(property);
        }
    }

    private static void SetRotation(Transform transform, TransformProperty property, Quaternion value)
    {
        switch (property)
        {
            case TransformProperty.WorldRotation:
                transform.WorldRotation = value;
                break;
            case TransformProperty.LocalRotation:
                transform.LocalRotation = value;
                break;
            default:
                throw Mismatch<Quaternion>(property);
        }
    }

    private static void SetAxis(Transform transform, TransformProperty property, float value)
    {
        // The position is read afresh at each write so that the other two axes keep whatever was
        // last written to them, which lets tweens of different axes run on one transform together.
        // With the transform at (1, 2, 3), PositionY and 5 write (1, 5, 3).
        var position = transform.Position;
        transform.Position = property switch
        {
            TransformProperty.PositionX => position with { X = value },
            TransformProperty.PositionY => position with { Y = value },
            TransformProperty.PositionZ => position with { Z = value },
            _ => throw Mismatch<float>(property),
        };
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so that it can stand in the throw expressions
    /// of the switches.
    /// </summary>
    private static InvalidOperationException Mismatch<T>(TransformProperty property) =>
        new($"A transform's {property} is not a {typeof(T).Name}.");
}
