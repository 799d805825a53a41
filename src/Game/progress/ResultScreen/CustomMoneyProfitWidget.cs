using System.Collections;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The game's coin payout on the result panel: "+N" with the continue button, or the multiplier offer for a
/// rewarded video with a no-thanks button that comes up after <see cref="NoThanksButtonShowDelay"/> seconds. A
/// payout of nothing makes no offer.
/// </summary>
public sealed class CustomMoneyProfitWidget : MoneyProfitWidgetBase
{
    private Routine? m_noThanksDelay;

    public UiAnimatedWidget? NoThanksButtonUiAnimatedWidget { get; set; }

    public float NoThanksButtonShowDelay { get; set; } = 2f;

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var data = Data!;
        if (data.SoftMoneyProfit <= 0d)
        {
            data.Multiplier = 0;
        }

        PrepareShow(data);
        if (!data.IsWin)
        {
            ShowLoss();
        }
        else if (data.HasMultiplier)
        {
            ShowMultiplierOffer(data);
        }
        else
        {
            ShowContinue();
        }
    }

    public override void HideWidget(bool immediate)
    {
        StopDelay();
        base.HideWidget(immediate);
    }

    protected override void ShowNoThanksButton()
    {
        SetShown(NoThanksButton, false);
        StopDelay();
        m_noThanksDelay = StartRoutine(ShowNoThanksLater());
    }

    protected override void OnDisable()
    {
        StopDelay();
        base.OnDisable();
    }

    private IEnumerator ShowNoThanksLater()
    {
        yield return new WaitForSeconds(NoThanksButtonShowDelay);
        m_noThanksDelay = null;
        SetShown(NoThanksButton, true);
        HookNoThanks();
        NoThanksButtonUiAnimatedWidget?.ShowWidget(null, false);
    }

    private void StopDelay()
    {
        StopRoutine(m_noThanksDelay);
        m_noThanksDelay = null;
    }
}
