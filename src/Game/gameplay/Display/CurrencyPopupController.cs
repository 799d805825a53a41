using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// The game panel's pop-up layer: a "+value" label for each coin the baby picks up, drawn over the coin's place
/// through the level's camera. <see cref="GamePanel"/> calls <see cref="Setup"/> with the level's signals and
/// cameras, then <see cref="Init"/> when it shows (pool warmed, the coin signal heard) and <see cref="DeInit"/> when it hides.
/// </summary>
public sealed class CurrencyPopupController : BasePoolController<byte, CurrencyPopup>
{
    private Template m_currencyPopupPrefab = null!;
    private SignalBus? m_signalBus;
    private CamerasManager? m_camerasManager;
    private Canvas? m_canvas;
    private SignalSubscription? m_subscription;

    public Template CurrencyPopupPrefab
    {
        get => m_currencyPopupPrefab;
        set => m_currencyPopupPrefab = value;
    }

    public void Setup(SignalBus signalBus, CamerasManager camerasManager)
    {
        m_signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        m_camerasManager = camerasManager ?? throw new ArgumentNullException(nameof(camerasManager));
    }

    public override void Init()
    {
        var signalBus = m_signalBus ?? throw new InvalidOperationException("CurrencyPopupController: Init: Setup was not called!");
        base.Init();
        m_canvas = GetComponentInParent<Canvas>(true);
        m_subscription = signalBus.Subscribe<CoinController>(OnCurrencyCollected, GameSignals.CoinPickUp);
    }

    public override void DeInit()
    {
        m_subscription?.Dispose();
        m_subscription = null;
        base.DeInit();
    }

    protected override Template GetTemplate() => m_currencyPopupPrefab;

    private void OnCurrencyCollected(CoinController coin)
    {
        if (Pool?.Pop() is not { } popup || m_canvas == null || m_camerasManager?.GameCamera is not { } camera)
        {
            return;
        }

        popup.Transform.SetParent(Transform, true);
        popup.PlayAnimation(coin.Transform.Position, coin.CoinsCount, m_canvas.RectTransform, camera, Pool);
    }
}
