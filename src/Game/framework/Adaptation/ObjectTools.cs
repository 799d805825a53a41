using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>Measures what an object draws; <see cref="UI3DObject"/> calls it to fit a model into its box.</summary>
public static class ObjectTools
{
    /// <summary>
    /// The world box around every mesh drawn by the object and its descendants, active or not; renderers without
    /// a mesh or with a zero-sized box are left out. A zero box at the origin when nothing is drawn.
    /// </summary>
    public static Bounds GetObjectBounds(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var renderers = new List<MeshRenderer>();
        gameObject.GetComponentsInChildren(includeInactive: true, renderers);
        Bounds? total = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh == null)
            {
                continue;
            }

            var bounds = renderer.Bounds;
            if (bounds.Size == Vector3.Zero)
            {
                continue;
            }

            total = total is { } running ? running.Encapsulate(bounds) : bounds;
        }

        return total is { } box ? box with { Size = Vector3.Abs(box.Size) } : default;
    }
}
