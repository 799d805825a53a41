/*
 * Writes the measured value from its data into the text when the widget is shown; a later change
 * to the data needs another ShowWidget call to appear.
 */
using System.Globalization;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>One measured value of the level, in <see cref="TargetParameterValueFormat"/>.</summary>
public sealed class TargetParameterWidget : UiAnimatedWidget<TargetParameterWidgetData>
{
    public Text? TargetParameterValueText { get; set; }

    public string TargetParameterValueFormat { get; set; } = "{0:0.00} CpS";

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        if (TargetParameterValueText != null)
        {
            // The invariant culture fixes the decimal point: 1.5 becomes "1.50 CpS", and missing
            // data "0.00 CpS".
            TargetParameterValueText.Content = string.Format(CultureInfo.InvariantCulture, TargetParameterValueFormat, Data?.TargetParameterValue ?? 0f);
        }
    }
}
