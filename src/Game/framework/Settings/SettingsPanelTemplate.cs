using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The settings panel's template: a box with the title over a rule, a "Sound" and a "Haptics" row each with its
/// label on the left and its switch on the right ("SoundToggle", "HapticToggle": a pill with a white knob at the
/// side it is set to), and the "CloseButton" cross in the corner.
/// </summary>
public static class SettingsPanelTemplate
{
    /// <summary>The panel's key in the catalogue, which the module's UI opens.</summary>
    public const string Key = "3e7c9a51d2f84b06a1c5e8d7f09b2a64";

    public const string SoundToggleName = "SoundToggle";
    public const string HapticToggleName = "HapticToggle";
    public const string CloseButtonName = "CloseButton";

    /// <summary>Above the screens, with the popups.</summary>
    public const int LayerOrder = 10;

    private const float KnobSize = 44f;
    private const float KnobX = 32f;

    private static readonly Vector2 s_boxSize = new(460f, 320f);
    private static readonly Vector2 s_switchSize = new(120f, 56f);
    private static readonly Color s_ruleColour = new(0.2f, 0.16f, 0.12f, 0.15f);
    private static readonly Color s_onColour = new(0.3f, 0.75f, 0.35f, 1f);
    private static readonly Color s_offColour = new(0.6f, 0.6f, 0.65f, 1f);

    public static Template Create() => new(nameof(SettingsPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<SettingsPanel>();
        panel.LayerOrder = LayerOrder;
        PanelViewBuilder.Shade(root, PanelViewBuilder.ShadeColour);
        var box = PanelViewBuilder.Box(panel, s_boxSize);
        PanelViewBuilder.Label(box, "Title", new Vector2(0f, 105f), new Vector2(300f, 60f), 40f, "Settings");
        var rule = PanelViewBuilder.Centred(box, "Rule", new Vector2(0f, 60f), new Vector2(400f, 2f)).GameObject.AddComponent<Image>();
        rule.Color = s_ruleColour;
        rule.RaycastTarget = false;

        var sound = Row(box, "Sound", 0f, SoundToggleName);
        sound.GameObject.AddComponent<SoundSettingsButton>().Toggle = sound;
        var haptic = Row(box, "Haptics", -95f, HapticToggleName);
        haptic.GameObject.AddComponent<HapticSettingsButton>().Toggle = haptic;

        var close = PanelViewBuilder.Centred(box, CloseButtonName, new Vector2(188f, 118f), new Vector2(52f, 52f));
        var image = close.GameObject.AddComponent<Image>();
        image.Sprite = SpriteAtlas.Of(root.World).Get(SpriteNames.Cross);
        image.Color = PanelViewBuilder.TextColour;
        panel.CloseButton = close.GameObject.AddComponent<Button>();
        panel.CloseButton.TargetGraphic = image;
    });

    // The look goes on before the switch's own logic, so the groups already follow the first value it sets.
    private static Toggle Row(RectTransform box, string label, float y, string toggleName)
    {
        PanelViewBuilder.Label(box, label + "Label", new Vector2(-80f, y), new Vector2(220f, 56f), 32f, label).Alignment = TextAnchor.MiddleLeft;
        var rect = PanelViewBuilder.Centred(box, toggleName, new Vector2(125f, y), s_switchSize);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var look = rect.GameObject.AddComponent<SettingsToggle>();
        look.NocheckedGroup = Plate(rect, "Off", s_offColour, -1f);
        look.CheckedGroup = Plate(rect, "On", s_onColour, 1f);
        toggle.TargetGraphic = look.NocheckedGroup.GetComponent<Image>();
        return toggle;
    }

    /// <summary>One state of a switch; <paramref name="side"/> −1 puts the knob on the left, 1 on the right.</summary>
    private static GameObject Plate(RectTransform parent, string name, Color colour, float side)
    {
        var rect = PanelViewBuilder.Centred(parent, name, Vector2.Zero, s_switchSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect("SettingsSwitch");
        image.Type = ImageType.Sliced;
        image.Color = colour;
        var knob = PanelViewBuilder.Centred(rect, "Knob", new Vector2(side * KnobX, 0f), new Vector2(KnobSize, KnobSize)).GameObject.AddComponent<Image>();
        knob.Sprite = SpriteAtlas.Of(parent.World).Get(SpriteNames.Circle);
        knob.RaycastTarget = false;
        var labelSize = new Vector2(s_switchSize.X - KnobSize, s_switchSize.Y);
        var text = PanelViewBuilder.Label(rect, "Label", new Vector2(-side * KnobSize / 2f, 0f), labelSize, 24f, name.ToUpperInvariant());
        text.Color = Color.White;
        return rect.GameObject;
    }
}
