using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>Moves a model shown in the shop, and all its children, to the layer of 3-D objects drawn in panels.</summary>
public static class ShopModelLayer
{
    public static void Apply(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.Layer = GameLayers.Ui3D;
        for (var i = 0; i < model.Transform.ChildCount; i++)
        {
            Apply(model.Transform.GetChild(i).GameObject);
        }
    }
}
