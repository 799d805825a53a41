using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Services.Ads;
using UIPanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The buttons a player presses on the road's panels, by panel and in the order a player would choose them:
/// start on the menu; on the result panel take the coins (continue, or no thanks when a multiplier is offered)
/// and go on; retry after a loss; close an ad once it lets you.
/// </summary>
public sealed class RoadButtons
{
    private readonly List<(string PanelKey, string[] ButtonNames)> m_choices = new();
    private readonly List<Button> m_buttons = new();

    /// <summary>
    /// The player's choices: an ad covers everything and is closed once it lets you; after a loss retry (or revive);
    /// on the result screen take the coins (continue, or no thanks to the multiplier's ad); on the menu start.
    /// </summary>
    public static RoadButtons PlayerChoices() => new RoadButtons()
        .Add(HouseAdPanels.AdPanel, "CloseButton")
        .Add(UIPanels.LosePanel, "RetryButton")
        .Add(UIPanels.RestartPanel, "ReviveButton")
        .Add(UIPanels.ResultPanel, "ContinueButton", "NoThanksButton", "NextButton")
        .Add(UIPanels.MenuPanel, "StartButton");

    public RoadButtons Add(string panelKey, params string[] buttonNames)
    {
        ArgumentException.ThrowIfNullOrEmpty(panelKey);
        m_choices.Add((panelKey, buttonNames));
        return this;
    }

    /// <summary>The first button of the first listed panel that is shown whose button can be pressed now, or null.</summary>
    public Button? Pressable(UIManager ui)
    {
        foreach (var (panelKey, buttonNames) in m_choices)
        {
            if (!ui.IsShow(panelKey) || ui.TryGetPanel(panelKey) is not { } panel)
            {
                continue;
            }

            foreach (var name in buttonNames)
            {
                if (Find(panel, name) is { } button)
                {
                    return button;
                }
            }
        }

        return null;
    }

    private Button? Find(UIPanel panel, string name)
    {
        m_buttons.Clear();
        panel.GameObject.GetComponentsInChildren(false, m_buttons);
        foreach (var button in m_buttons)
        {
            if (button.GameObject.Name == name && button.IsInteractable())
            {
                return button;
            }
        }

        return null;
    }
}
