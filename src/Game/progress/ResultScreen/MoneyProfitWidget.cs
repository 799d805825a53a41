using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Money;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The framework's coin payout: shown only for a multiplier offer on a payout above nothing (else it hides itself
/// at once, letting the next widget come), with the multiplied amount and the no-thanks button at once.
/// </summary>
public sealed class MoneyProfitWidget : MoneyProfitWidgetBase
{
    public Text? MultiplierProfitText { get; set; }

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var data = Data!;
        if (!data.HasMultiplier || data.SoftMoneyProfit <= 0d)
        {
            HideWidget(true);
            return;
        }

        PrepareShow(data);
        if (!data.IsWin)
        {
            ShowLoss();
            return;
        }

        ShowMultiplierOffer(data);
        if (MultiplierProfitText != null)
        {
            MultiplierProfitText.Content = GameStrings.GetMoneyShortVariant(data.SoftMoneyProfit * data.Multiplier, "0");
        }
    }

    protected override void ShowNoThanksButton()
    {
        SetShown(NoThanksButton, true);
        HookNoThanks();
    }
}
