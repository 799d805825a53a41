using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Shows the 3-D models below its object inside a canvas, at its place in the draw order: the UI lists it
/// like any other graphic and a renderer draws the mesh renderers of the subtree there, with the object's
/// local space laid on the screen as the canvas lays its rectangle (one local unit is <see cref="UiDrawItem.PixelScale"/>
/// pixels from <see cref="UiDrawItem.PivotPosition"/>, y up, z away from the viewer). The world's cameras
/// leave those renderers alone (<see cref="Holds"/>). A panel's model holder adds it; it takes no pointers.
/// </summary>
public sealed class UiModelView : Graphic
{
    public UiModelView() => RaycastTarget = false;

    /// <summary>An empty holder draws nothing.</summary>
    internal override bool HasContent => Transform.ChildCount > 0;

    /// <summary>Whether <paramref name="transform"/> lies in a model view's subtree, so the UI draws it and the world does not.</summary>
    public static bool Holds(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var current = transform; current != null; current = current.Parent)
        {
            if (current.GameObject.GetComponent<UiModelView>() != null)
            {
                return true;
            }
        }

        return false;
    }
}
