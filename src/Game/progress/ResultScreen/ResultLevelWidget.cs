/*
 * Writes the ended level's number into a text label each time the widget is shown.
 */
using System.Globalization;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The level number of the ended level, in <see cref="LevelTextFormat"/>.</summary>
public sealed class ResultLevelWidget : UiAnimatedWidget<ResultLevelWidgetData>
{
    public Text? LevelText { get; set; }

    public string LevelTextFormat { get; set; } = "Level {0}";

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        if (LevelText != null)
        {
            // Without data the number is 0, so the default format gives "Level 0"; a LevelNumber
            // of 7 gives "Level 7".
            LevelText.Content = string.Format(CultureInfo.InvariantCulture, LevelTextFormat, Data?.LevelNumber ?? 0);
        }
    }
}
