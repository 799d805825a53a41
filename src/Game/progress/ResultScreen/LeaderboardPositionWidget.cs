using System.Globalization;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The player's place on a leaderboard as an ordinal; the crown only for the first place.</summary>
public sealed class LeaderboardPositionWidget : UiAnimatedWidget<LeaderboardPositionData>
{
    public Image? CrownImage { get; set; }

    public Text? PositionText { get; set; }

    /// <summary>The format of place 1, 2, …; places past the list show no text.</summary>
    public List<string> OrdinalNumbers { get; } = ["{0}st!", "{0}nd", "{0}rd", "{0}th"];

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var position = Data?.Position ?? 0;
        CrownImage?.GameObject.SetActive(position == 1);
        if (PositionText != null)
        {
            PositionText.Content = position >= 1 && position <= OrdinalNumbers.Count
                ? string.Format(CultureInfo.InvariantCulture, OrdinalNumbers[position - 1], position)
                : string.Empty;
        }
    }
}
