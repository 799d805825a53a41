/*
 * Assembles the whole gear button on one new object, with a plate, an icon, a Button and the
 * SettingsPanelButton that handles its clicks, so a caller supplies only a parent and a position.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>Builds the round gear button "SettingsButton" that opens the settings, into any panel's view.</summary>
public static class SettingsPanelButtonTemplate
{
    public const string Name = "SettingsButton";

    private static readonly Vector2 s_size = new(72f, 72f);

    public static Button Build(RectTransform parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = PanelViewBuilder.Centred(parent, Name, position, s_size);
        var plate = rect.GameObject.AddComponent<Image>();
        plate.Sprite = SpriteAtlas.Of(parent.World).Get(SpriteNames.Circle);
        plate.Color = PanelViewBuilder.SecondButtonColour;
        var icon = PanelViewBuilder.Centred(rect, "Icon", Vector2.Zero, s_size * 0.6f).GameObject.AddComponent<Image>();
        icon.Sprite = SpriteAtlas.Of(parent.World).Get(SpriteNames.Gear);
        // Leaves pointer hits to the plate beneath, which is the button's target graphic.
        icon.RaycastTarget = false;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        // Comes after the Button because SettingsPanelButton's Awake looks for one on this same
        // object and throws without it.
        rect.GameObject.AddComponent<SettingsPanelButton>();
        return button;
    }
}
