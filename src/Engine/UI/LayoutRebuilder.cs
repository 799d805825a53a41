namespace TinyHavoc.Engine.UI;

/// <summary>
/// Rebuilds the layout of a subtree: fitters first from the leaves up (so sizes a group reads are
/// current), then layout groups from the top down (so a nested group lays out inside the size its
/// parent just gave it).
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        FitUp(rect);
        LayOutDown(rect);
    }

    private static void FitUp(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child != null)
            {
                FitUp(child);
            }
        }

        var fitter = rect.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.IsActiveAndEnabled)
        {
            fitter.Apply();
        }
    }

    private static void LayOutDown(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var group = rect.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            group.SetLayout();
        }

        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child != null)
            {
                LayOutDown(child);
            }
        }
    }
}
