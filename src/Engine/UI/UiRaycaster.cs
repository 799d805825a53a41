/*
 * Raycast converts the screen point to canvas units for each screen-space canvas and passes it to
 * Hit, which searches the tree in reverse draw order and stops at the first match. The canvas list
 * must already be in ascending sorting order, since it is read from the end.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: screen canvases from the highest sorting order
/// down, and within one the last-drawn graphic first. Graphics under a group that does not block
/// raycasts, or outside a <see cref="RectMask2D"/> above them, are passed through.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(List<Canvas> sortedCanvases, Vector2 screenPoint)
    {
        for (var i = sortedCanvases.Count - 1; i >= 0; i--)
        {
            var canvas = sortedCanvases[i];
            if (!canvas.IsScreenSpace)
            {
                continue;
            }

            var rect = canvas.RectTransform;
            var hit = Hit(rect, rect.RootSpace(), GroupState.Open, canvas.ScreenToCanvas(screenPoint));
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Hit(RectTransform rect, in UiSpace space, GroupState state, Vector2 point)
    {
        var gameObject = rect.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }

        var group = gameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            state = state.Under(group);
        }

        var canvasRect = space.CanvasRect;
        var mask = gameObject.GetComponent<RectMask2D>();
        // A point outside an active mask rules out this object and its whole subtree, so no clip
        // rectangle has to be passed down.
        if (mask != null && mask.IsActiveAndEnabled && !canvasRect.Contains(point))
        {
            return null;
        }

        var transform = rect.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child == null)
            {
                continue;
            }

            var hit = Hit(child, child.ChildSpace(space), state, point);
            if (hit != null)
            {
                return hit;
            }
        }

        // Tested after the children, since a child may reach outside this rectangle and still be
        // hit there.
        if (!state.BlocksRaycasts || !canvasRect.Contains(point))
        {
            return null;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Colour and alpha play no part here, so a fully transparent graphic still catches the
            // pointer. The object is returned rather than the graphic, so one match is enough and
            // component order does not matter.
            if (components[i] is Graphic graphic && graphic.RaycastTarget && graphic.IsActiveAndEnabled)
            {
                return gameObject;
            }
        }

        return null;
    }
}
