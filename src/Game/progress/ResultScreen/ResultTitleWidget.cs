using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The result panel's title: the win group after a win, else the lose group.</summary>
public sealed class ResultTitleWidget : UiAnimatedWidget<ResultTitleWidgetData>
{
    public RectTransform? WinGroupRectTransform { get; set; }

    public RectTransform? LoseGroupRectTransform { get; set; }

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var isWin = Data?.IsWin ?? false;
        WinGroupRectTransform?.GameObject.SetActive(isWin);
        LoseGroupRectTransform?.GameObject.SetActive(!isWin);
    }
}
