using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>Helpers of <see cref="UI3DObject"/>: clearing a holder and the scale that fits a model into a box.</summary>
public static class TransformTools
{
    /// <summary>Hides every child at once and destroys it at the end of the frame.</summary>
    public static void RemoveAllChildren(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject;
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>
    /// The largest uniform scale that keeps the object's box inside the border box on every axis. An axis the
    /// object has no extent on sets no limit (a flat model fits by its other two).
    /// </summary>
    public static float Calculate3DObjectScale(Bounds gObjectBounds, Bounds borderBounds)
    {
        var scale = float.PositiveInfinity;
        var objectSize = gObjectBounds.Size;
        var borderSize = borderBounds.Size;
        for (var axis = 0; axis < 3; axis++)
        {
            if (objectSize[axis] != 0f)
            {
                scale = MathF.Min(scale, MathF.Abs(borderSize[axis] / objectSize[axis]));
            }
        }

        return float.IsPositiveInfinity(scale) ? 1f : scale;
    }
}
