using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Coins;

/// <summary>
/// The coin counter. The manager initialises it (moving the content to the data's anchored position), shows it
/// (it then follows the user's balance and listens for <see cref="CoinsAwaiter"/>) and hides it (the flight in
/// progress stops where it is, without its callback). A balance that rises while an awaiter is pending flies in
/// as coins from the awaiter's tag, the shown number climbing as each lands; any other change shows at once.
/// </summary>
public sealed class CoinsPanel : UiPanel<CoinsPanelData>
{
    public const string AWAITER_NOT_CLEARED_WARNING = "Some awaiter not cleared - mean that you not call User.Coins change. Anim not started. Callback force cellade";

    [Inject]
    private User m_user = null!;

    [Inject]
    private ILog m_log = null!;

    private CoinsAwaiter? m_lastAwaiter;
    private double m_lastCoinsCount;
    private SignalSubscription? m_awaiterSubscription;

    /// <summary>The number format of the balance.</summary>
    public string DefaultFormat { get; set; } = "0.00";

    /// <summary>Where flying coins land.</summary>
    public RectTransform TargetTag { get; set; } = null!;

    public Text CoinsValue { get; set; } = null!;

    public FlyItemPool CoinPool { get; set; } = null!;

    public RectTransform ContentRectTransform { get; set; } = null!;

    public FlyItemLogic FlyItemLogic { get; set; } = null!;

    /// <summary>Played when the shown balance goes up; none plays nothing.</summary>
    public CoinsIncreasePulse? IncreaseFx { get; set; }

    /// <summary>The balance as shown now, which trails the user's balance while coins are in the air.</summary>
    public double ShowedCoins
    {
        get => m_lastCoinsCount;
        private set
        {
            if (value > m_lastCoinsCount && IncreaseFx != null && !IncreaseFx.IsPlaying)
            {
                IncreaseFx.Play();
            }

            m_lastCoinsCount = value;
            CoinsValue.Content = value.ToString(DefaultFormat, CultureInfo.InvariantCulture);
        }
    }

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data ?? new CoinsPanelData(ContentRectTransform.AnchoredPosition));
        ContentRectTransform.AnchoredPosition = Data!.AnchorPosition;
    }

    public override void UpdatePanel(UIPanelData? data) => base.UpdatePanel(data ?? new CoinsPanelData(ContentRectTransform.AnchoredPosition));

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        m_lastCoinsCount = m_user.CoinsCount;
        CoinsValue.Content = m_lastCoinsCount.ToString(DefaultFormat, CultureInfo.InvariantCulture);
        m_awaiterSubscription = SignalBus.Subscribe<CoinsAwaiter>(OnCoinsAwaiter);
        Subscribe(m_user.CoinsCountReactive, OnCoinsChanged);
    }

    public override void HidePanel(bool hideInstance)
    {
        FlyItemLogic.Stop();
        m_awaiterSubscription?.Dispose();
        m_awaiterSubscription = null;
        base.HidePanel(hideInstance);
    }

    protected override void OnDestroy()
    {
        FlyItemLogic.Stop();
        m_awaiterSubscription?.Dispose();
        base.OnDestroy();
    }

    private void OnCoinsAwaiter(CoinsAwaiter awaiter)
    {
        if (m_lastAwaiter != null)
        {
            m_log.Warning(AWAITER_NOT_CLEARED_WARNING);
            m_lastAwaiter.Callback?.Invoke();
        }

        m_lastAwaiter = awaiter;
    }

    private void OnCoinsChanged(double value)
    {
        var awaiter = m_lastAwaiter;
        if (awaiter == null)
        {
            ShowedCoins = value;
        }
        else if (value - m_lastCoinsCount <= 0d)
        {
            ShowedCoins = value;
            m_lastAwaiter = null;
            awaiter.Callback?.Invoke();
        }
        else
        {
            m_lastAwaiter = null;
            var flight = new FlyItemData(value - m_lastCoinsCount, Centre(TargetTag), Centre(awaiter.Tag), CoinPool);
            FlyItemLogic.StartFlyItem(flight, step => ShowedCoins = m_lastCoinsCount + step, awaiter.Callback);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(ContentRectTransform);
    }

    private static Vector3 Centre(RectTransform rect)
    {
        var centre = rect.CanvasRect.Center;
        return new Vector3(centre.X, centre.Y, 0f);
    }
}
