using System.Numerics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The menu's shop button: a round-cornered "Shop" button named "ShopButton", for the menu panel to hold.</summary>
public static class ShopButtonTemplate
{
    public const string Name = "ShopButton";

    /// <summary>Builds the button under <paramref name="parent"/>, its centre at <paramref name="position"/> from the parent's centre.</summary>
    public static ShopButton Build(RectTransform parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (button, _) = PanelViewBuilder.Button(parent, Name, position, "Shop", PanelViewBuilder.ButtonColour);
        return button.GameObject.AddComponent<ShopButton>();
    }
}
