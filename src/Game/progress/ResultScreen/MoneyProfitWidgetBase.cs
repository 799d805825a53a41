using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Money;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// What both coin payout widgets share: their settings, the three layouts (the multiplier offer, continue after a
/// win, the no-thanks and replay after a loss) and the buttons. The first press that pays wins: the coins fly into
/// the coin panel and, when they land, the result panel hides, moving the screen sequence on.
/// </summary>
public abstract class MoneyProfitWidgetBase : UiAnimatedWidget<MoneyProfitData>
{
    public const string MissingMoneyWarning = "SoftMoney must be filled! Or may be not need show MoneyProfitWidget";

    [Inject]
    private UIManager m_uiManager = null!;

    [Inject]
    private IAds m_ads = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private ILevelResult m_levelResult = null!;

    [Inject]
    private User m_user = null!;

    [Inject]
    private ResultScreenData m_resultScreenData = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject]
    private ILog m_log = null!;

    private bool m_received;

    public string PlacementPopupName { get; set; } = "result_screen_multi_coins";

    public RectTransform? MoneyProfitLayoutGroup { get; set; }

    public Text MoneyProfitText { get; set; } = null!;

    public Button NoThanksButton { get; set; } = null!;

    public RectTransform MultiplierRectTransform { get; set; } = null!;

    public Button MultiplierYesButton { get; set; } = null!;

    public Text MultiplierYesTitleText { get; set; } = null!;

    public RectTransform NoMultiplierRectTransform { get; set; } = null!;

    /// <summary>Chooses the short variant of the continue and replay buttons.</summary>
    public bool IsShortNoMultiplier { get; set; }

    public Button NoMultiplierContinue { get; set; } = null!;

    public Button? NoMultiplierContinueShort { get; set; }

    public bool IsReplayButton { get; set; } = true;

    public Button NoMultiplierReplay { get; set; } = null!;

    public Button? NoMultiplierReplayShort { get; set; }

    /// <summary>Where the coin panel's content sits while this widget shows (x and y used).</summary>
    public Vector3 CoinsPanelAnchorPosition { get; set; } = new(0f, -270f, 0f);

    /// <summary>True once this showing has paid.</summary>
    public bool Received => m_received;

    protected Button ContinueButton => IsShortNoMultiplier && NoMultiplierContinueShort != null ? NoMultiplierContinueShort : NoMultiplierContinue;

    protected Button ReplayButton => IsShortNoMultiplier && NoMultiplierReplayShort != null ? NoMultiplierReplayShort : NoMultiplierReplay;

    protected UIManager UiManager => m_uiManager;

    protected static void SetShown(Component? part, bool shown) => part?.GameObject.SetActive(shown);

    /// <summary>Resets the payout, brings the coin panel where this widget wants it and writes the amount.</summary>
    protected void PrepareShow(MoneyProfitData data)
    {
        m_received = false;
        m_uiManager.ShowPanel(UIPanels.CoinsPanel, new CoinsPanelData(new Vector2(CoinsPanelAnchorPosition.X, CoinsPanelAnchorPosition.Y)));
        MoneyProfitText.Content = GameStrings.GetMoneyShortVariant(data.SoftMoneyProfit, "0");
        if (MoneyProfitLayoutGroup != null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(MoneyProfitLayoutGroup);
        }
    }

    protected void ShowMultiplierOffer(MoneyProfitData data)
    {
        m_analytics.SendPopupEvent(PopupEvents.OfferShow, PlacementPopupName);
        SetShown(NoMultiplierRectTransform, false);
        SetShown(ReplayButton, false);
        SetShown(MultiplierRectTransform, true);
        SetShown(MultiplierYesButton, true);
        MultiplierYesTitleText.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", data.Multiplier);
        Hook(MultiplierYesButton, OnYes);
        ShowNoThanksButton();
    }

    protected void ShowContinue()
    {
        SetShown(MultiplierRectTransform, false);
        SetShown(NoThanksButton, false);
        SetShown(NoMultiplierRectTransform, true);
        SetShown(ContinueButton, true);
        Hook(ContinueButton, OnContinue);
        SetShown(ReplayButton, IsReplayButton);
        Hook(ReplayButton, OnReplay);
    }

    protected void ShowLoss()
    {
        SetShown(MultiplierRectTransform, false);
        SetShown(ContinueButton, false);
        SetShown(NoMultiplierRectTransform, true);
        ShowNoThanksButton();
        SetShown(ReplayButton, true);
        Hook(ReplayButton, OnReplay);
    }

    /// <summary>Shows the no-thanks button, at once or after a wait, and hooks it.</summary>
    protected abstract void ShowNoThanksButton();

    protected void HookNoThanks() => Hook(NoThanksButton, OnNoThanks);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_uiManager != null && m_uiManager.IsShow(UIPanels.CoinsPanel))
        {
            m_uiManager.HidePanel(UIPanels.CoinsPanel);
        }
    }

    // A button hooked twice still fires once.
    private static void Hook(Button button, Action handler)
    {
        button.OnClick.RemoveListener(handler);
        button.OnClick.AddListener(handler);
    }

    private void OnYes()
    {
        if (m_received)
        {
            return;
        }

        m_analytics.SendPopupEvent(PopupEvents.OfferAccept, PlacementPopupName);
        m_ads.TryShowRewardedVideo(null, null, OnMultiplierWatched, null, PlacementPopupName);
    }

    // The video may end after another button has paid: then it pays nothing more.
    private void OnMultiplierWatched()
    {
        if (m_received || Data is not { } data)
        {
            return;
        }

        m_resultScreenData.ProfitMultiplierTryIndex = 0;
        Pay(data.SoftMoneyProfit * data.Multiplier, MultiplierYesButton);
    }

    private void OnNoThanks()
    {
        if (m_received || Data is not { } data)
        {
            return;
        }

        m_analytics.SendPopupEvent(PopupEvents.OfferSkip, PlacementPopupName);
        m_resultScreenData.ProfitMultiplierTryIndex++;
        Pay(data.SoftMoneyProfit, NoThanksButton);
    }

    private void OnContinue()
    {
        if (m_received || Data is not { } data)
        {
            return;
        }

        Pay(data.SoftMoneyProfit, ContinueButton);
    }

    private void OnReplay() => m_levelResult.OnLevelRestart();

    // The user is saved at the next save point.
    private void Pay(double money, Button from)
    {
        m_received = true;
        var coinsShown = m_uiManager.IsShow(UIPanels.CoinsPanel);
        if (money > 0d && coinsShown)
        {
            m_signalBus.Fire(new CoinsAwaiter(money, RectTransform.Of(from.GameObject), OnCoinsLanded));
            m_user.CoinsCount += money;
            return;
        }

        m_user.CoinsCount += money;
        m_log.Warning(MissingMoneyWarning);
        OnCoinsLanded();
    }

    private void OnCoinsLanded()
    {
        if (m_uiManager.IsShow(UIPanels.ResultPanel))
        {
            m_uiManager.HidePanel(UIPanels.ResultPanel);
        }
    }
}
