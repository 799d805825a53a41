using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>A "next" button on the result panel: one press hides the panel, which moves the screen sequence on.</summary>
public sealed class ResultNextButtonWidget : UiAnimatedWidget
{
    [Inject]
    private UIManager m_uiManager = null!;

    public Button NextButton { get; set; } = null!;

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        NextButton.OnClick.RemoveListener(OnNext);
        NextButton.OnClick.AddListener(OnNext);
    }

    private void OnNext()
    {
        NextButton.OnClick.RemoveListener(OnNext);
        if (m_uiManager.IsShow(UIPanels.ResultPanel))
        {
            m_uiManager.HidePanel(UIPanels.ResultPanel);
        }
    }
}
