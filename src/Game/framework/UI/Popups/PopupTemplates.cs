/*
 * Builds the confirm, dialogue and notification popups and registers a creating method for each
 * under its panel key. Each build callback stretches the root, adds the panel component and sets
 * its layer order, then draws the box and stores the created texts and buttons in the panel's
 * properties. The panels write their data into those same objects when they are initialized or
 * updated.
 */
using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>The three popups' templates, registered in the catalogue under their panel keys.</summary>
public static class PopupTemplates
{
    /// <summary>Popups sit above the screens they speak about.</summary>
    public const int LayerOrder = 10;

    /// <summary>
    /// These texts become the buttons' default names: PopupButtonView reads them from the labels
    /// and shows them again for a button of type None.
    /// </summary>
    public const string DefaultConfirmName = "OK";
    public const string DefaultDeclineName = "Cancel";

    private static readonly Vector2 s_boxSize = new(460f, 300f);
    private static readonly Vector2 s_messagePosition = new(0f, 40f);
    private static readonly Vector2 s_messageSize = new(400f, 160f);
    private const float MessageFontSize = 30f;
    /// <summary>
    /// A button 64 high centred here spans -122 to -58. That leaves 18 to the message, which ends
    /// at -40, and 28 to the box's edge at -150.
    /// </summary>
    private const float ButtonsY = -90f;

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(UIPanels.ConfirmPopupPanel, nameof(ConfirmPopupPanel), CreateConfirm);
        catalog.Add(UIPanels.DialoguePopupPanel, nameof(DialoguePopupPanel), CreateDialogue);
        catalog.Add(UIPanels.NotificationPopupPanel, nameof(NotificationPopupPanel), CreateNotification);
    }

    public static Template CreateConfirm() => new(nameof(ConfirmPopupPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<ConfirmPopupPanel>();
        panel.LayerOrder = LayerOrder;
        PanelViewBuilder.Shade(root, PanelViewBuilder.ShadeColour);
        var box = PanelViewBuilder.Box(panel, s_boxSize);
        // The text starts empty because Refresh fills it from the popup's data.
        panel.MessageText = PanelViewBuilder.Label(box, "Message", s_messagePosition, s_messageSize, MessageFontSize, string.Empty);
        (panel.Button, panel.ButtonLabel) = PanelViewBuilder.Button(box, "Button", new Vector2(0f, ButtonsY), DefaultConfirmName, PanelViewBuilder.ButtonColour);
    });

    public static Template CreateDialogue() => new(nameof(DialoguePopupPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<DialoguePopupPanel>();
        panel.LayerOrder = LayerOrder;
        PanelViewBuilder.Shade(root, PanelViewBuilder.ShadeColour);
        // The box is 460 wide, so it reaches 230 to each side. The two buttons, 180 wide and
        // centred at -105 and 105, end at 195, leaving 35 at each edge and 30 between them.
        var box = PanelViewBuilder.Box(panel, s_boxSize);
        panel.MessageText = PanelViewBuilder.Label(box, "Message", s_messagePosition, s_messageSize, MessageFontSize, string.Empty);
        (panel.DeclineButton, panel.DeclineLabel) = PanelViewBuilder.Button(box, "DeclineButton", new Vector2(-105f, ButtonsY), DefaultDeclineName, PanelViewBuilder.SecondButtonColour);
        (panel.ConfirmButton, panel.ConfirmLabel) = PanelViewBuilder.Button(box, "ConfirmButton", new Vector2(105f, ButtonsY), DefaultConfirmName, PanelViewBuilder.ButtonColour);
    });

    // No shade: a notification does not stop play beneath it.
    public static Template CreateNotification() => new(nameof(NotificationPopupPanel), root =>
    {
        PanelViewBuilder.Root(root);
        var panel = root.AddComponent<NotificationPopupPanel>();
        panel.LayerOrder = LayerOrder;
        var box = PanelViewBuilder.Box(panel, new Vector2(460f, 120f));
        // Moves the box off the centre where Box put it: 120 high, it now spans 270 to 390 of the
        // layout's 480 half height.
        box.AnchoredPosition = new Vector2(0f, 330f);
        panel.MessageText = PanelViewBuilder.Label(box, "Message", Vector2.Zero, new Vector2(420f, 100f), MessageFontSize, string.Empty);
    });
}
