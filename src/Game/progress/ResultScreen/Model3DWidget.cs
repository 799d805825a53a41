using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>Shows the data's 3-D model in the panel (a copy unless <see cref="PlaceCopy"/> is off), on the holder's layer; hiding empties the holder.</summary>
public sealed class Model3DWidget : UiAnimatedWidget<ModelData>
{
    public UI3DObject ProductUI3DObject { get; set; } = null!;

    public bool PlaceCopy { get; set; } = true;

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var placed = ProductUI3DObject.Setup(Data?.Model3d, PlaceCopy);
        if (placed == null)
        {
            return;
        }

        placed.GameObject.SetActive(true);
        SetLayer(placed, ProductUI3DObject.GameObject.Layer);
    }

    public override void HideWidget(bool immediate)
    {
        ProductUI3DObject.ClearModel();
        base.HideWidget(immediate);
    }

    /// <summary>Moves <paramref name="root"/> and every object under it to <paramref name="layer"/>.</summary>
    public static void SetLayer(Transform root, int layer)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.GameObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++)
        {
            SetLayer(root.GetChild(i), layer);
        }
    }
}
