using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The panel keys this game shows, in the order the shop button walks them when it clears the screen. Keys
/// shared with the framework's own list are the same keys.
/// </summary>
[AssetPathProvider]
public static class UIPanels
{
    public const string ResultPanel = Framework.UI.UIPanels.ResultPanel;
    public const string NotificationPopupPanel = Framework.UI.UIPanels.NotificationPopupPanel;
    public const string MenuPanel = Framework.UI.UIPanels.MenuPanel;
    public const string DialoguePopupPanel = Framework.UI.UIPanels.DialoguePopupPanel;
    public const string CoinsPanel = Framework.UI.UIPanels.CoinsPanel;
    public const string ConfirmPopupPanel = Framework.UI.UIPanels.ConfirmPopupPanel;
    public const string LoadingPanel = Framework.UI.UIPanels.LoadingPanel;
    public const string RestartPanel = Framework.UI.UIPanels.RestartPanel;
    public const string GamePanel = "f5fab0bd61a854dcca408456ddaca126";
    public const string ShopPanel = Framework.UI.UIPanels.ShopPanel;
    public const string SettingsPanel = "2b38aa7e0953e47cb8de6ff426a62d4e";
    public const string LosePanel = Framework.UI.UIPanels.LosePanel;

    /// <summary>Every key above, in declaration order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        ResultPanel, NotificationPopupPanel, MenuPanel, DialoguePopupPanel, CoinsPanel, ConfirmPopupPanel,
        LoadingPanel, RestartPanel, GamePanel, ShopPanel, SettingsPanel, LosePanel,
    ];
}
