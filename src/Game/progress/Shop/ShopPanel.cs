/*
 * Drives the shop's screen from events: Initialize subscribes to the ads service and the tabs
 * controller, and selections, purchases and ad changes lead to UpdateSelected, which hides the
 * actions and shows what fits the current tab and item. Click handlers let ShopModule change and
 * save the user, then redraw and report the gain to analytics. A random album open takes longer:
 * m_isRandom is set before the item is granted and holds off selections and redraws until the tabs
 * controller calls back with the landing cell. Initialize creates the preview, so it must run
 * before a redraw or a hide; DeInitialize undoes its subscriptions.
 */
using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Popups;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop panel as the framework has it: the shop module's start panel (<see cref="ShopModuleUi"/> shows it with
/// the module's arguments, in the module's container). It follows the tabs controller's tab and cell selections,
/// shows the action that fits the selected item (buy, watch a video, take it free, wear it, or the lock of its
/// level) and its preview, and on an album tab the random-open button of the next album entry, the one at the
/// shop data's album index. Its buttons are bound in the panel's template; the close button runs the arguments'
/// close action, which hides the module. The game's version is <see cref="CustomShopPanel"/>.
/// </summary>
public class ShopPanel : UiPanel<ModuleWithArgsUiPanelData<ShopModule, ShopModule.ShowArgs>>
{
    public const string NoTabsError = "Not found no one tabs config!";
    public const string NotEnoughMoneyTerm = "not_enough_money";
    public const string NotEnoughMoneyFallback = "Error, try again";
    public const string UnlockLevelFormat = "Complete level {0}";
    public const string OpenShopEvent = "game_open_shop";
    public const string CloseShopEvent = "game_close_shop";
    public const string GetSkinEvent = "game_get_skin";

    [Inject]
    private User m_user = null!;

    [Inject]
    private IAds m_ads = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private ShopConfig m_config = null!;

    [Inject]
    private ShopDataModel m_shopData = null!;

    [Inject]
    private ILog m_log = null!;

    [Inject]
    private CoreUIConfig m_uiConfig = null!;

    [Inject]
    private Engine.Assets.AssetProvider m_assets = null!;

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    private ShopItemPreview m_preview = null!;
    private ShopTabElement? m_selectedTab;
    /// <summary>
    /// Null from a tab change until the next cell selection; the item click handlers do nothing
    /// meanwhile.
    /// </summary>
    private ShopElement? m_selectedElement;
    /// <summary>
    /// Written only by ShowRandomButton, so it keeps its last value while an ordinary tab is shown.
    /// </summary>
    private AlbumItemConfig? m_nextAlbumItemConfig;
    /// <summary>
    /// True from the start of a random open until its landing callback. Meanwhile tab and cell
    /// selections are ignored, a second open is refused and UpdateSelected shows no action.
    /// </summary>
    private bool m_isRandom;
    private bool m_isListening;

    /// <summary>
    /// This and the view properties below are filled by ShopPanelTemplate while it builds the
    /// panel; Initialize relies on them being set.
    /// </summary>
    public ShopTabsController TabsController { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public Button BuyButton { get; set; } = null!;

    public Button AdsButton { get; set; } = null!;

    public Button FreeButton { get; set; } = null!;

    public Button EquipButton { get; set; } = null!;

    public Button AdsRandomButton { get; set; } = null!;

    public Button FreeRandomButton { get; set; } = null!;

    public Button CoinsRandomButton { get; set; } = null!;

    public GameObject LockedDummy { get; set; } = null!;

    public GameObject EquipedDummy { get; set; } = null!;

    public Text UnlockLevel { get; set; } = null!;

    public Text RandomPrice { get; set; } = null!;

    public UI3DObject Root3D { get; set; } = null!;

    public GameObject View3DDummy { get; set; } = null!;

    public GameObject View2DDummy { get; set; } = null!;

    public Image Icon2D { get; set; } = null!;

    public ShopElement? SelectedElement => m_selectedElement;

    public AlbumItemConfig? NextAlbumItemConfig => m_nextAlbumItemConfig;

    public bool IsRandom => m_isRandom;

    /// <summary>The preview's light, turned off for a silhouette; the framework's preview has none.</summary>
    public virtual Light? PreviewLight => null;

    /// <summary>Whether an album item not yet owned is previewed as its model's black silhouette, rather than its locked icon.</summary>
    public virtual bool PreviewsSilhouettes => false;

    protected User User => m_user;

    /// <summary>
    /// Needs the panel to have its data, and throws without it; ClosePanel, by contrast, tolerates
    /// missing data.
    /// </summary>
    private ShopModule Module => Data!.Module;

    private bool IsAlbumTab => m_selectedTab?.Config?.IsAlbum == true;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        m_preview = new ShopItemPreview(this, m_assets);
        m_ads.EventRewardedVideoAvailabilityChanged += OnRewardedAvailabilityChanged;
        m_ads.EventRewardedVideoAdShowFailed += Refresh;
        // Subscribed before ShowTabs below, so that a selection raised while the tabs are being
        // shown already reaches the panel.
        TabsController.OnSelectItemEvent += OnSelectItem;
        TabsController.OnSelectTabEvent += OnSelectTab;
        m_isListening = true;
        if (m_config.TabsCount <= 0)
        {
            m_log.Error(NoTabsError);
            // Without tabs there is no selection, so this only clears away the action buttons,
            // which the template leaves visible.
            UpdateSelected();
            return;
        }

        TabsController.Args = Data?.Args;
        TabsController.ShowTabs();
    }

    public override void DeInitialize()
    {
        // Listening stops first, so that nothing raised while the tabs controller shuts down can
        // redraw a panel being torn down.
        StopListening();
        TabsController.DeInitialize();
        m_preview.Clear();
        base.DeInitialize();
    }

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        SendEvent(OpenShopEvent, new Dictionary<string, object>());
    }

    public override void HidePanel(bool hideInstance)
    {
        m_preview.Clear();
        SendEvent(CloseShopEvent, new Dictionary<string, object>());
        base.HidePanel(hideInstance);
    }

    public void UpdateSelected()
    {
        // The actions share one place on the screen, so all are hidden before one is chosen.
        // During a random open the method stops right after this, leaving none to press.
        HideActions();
        if (m_isRandom)
        {
            return;
        }

        TabsController.UpdateItems();
        // An album tab offers only the random open, whichever cell is selected; other tabs offer
        // the action of the selected item, or nothing when none is selected.
        if (IsAlbumTab)
        {
            ShowRandomButton();
        }
        else if (m_selectedElement?.Config is { } config)
        {
            ShowItemAction(config);
        }

        m_preview.Show(m_selectedElement, IsAlbumTab);
    }

    public void OnItemBuyClick()
    {
        var config = m_selectedElement?.Config;
        if (config == null)
        {
            return;
        }

        // BuyItem subtracts the price without checking it, so this test has to come first.
        if (!Module.CanBuyItem(config))
        {
            ShowNotEnoughMoney();
            return;
        }

        Module.BuyItem(config);
        if (config.CanEquip)
        {
            // BuyItem has already made the item owned, which EquipItem relies on, as it looks the
            // item up among the user's by id. This call also runs OnWorn, which the purchase
            // itself does not.
            OnItemEquipClick(config);
        }

        // Needed for items that cannot be worn; for the others OnItemEquipClick has just redrawn.
        UpdateSelected();
        SendGetSkin(config, ShopPriceType.Coins);
    }

    public void OnItemEquipClick(AbstractShopItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Module.EquipItem(config);
        OnWorn(config);
        UpdateSelected();
    }

    public void OnEquipClick()
    {
        if (m_selectedElement?.Config is { } config)
        {
            OnItemEquipClick(config);
        }
    }

    /// <summary>
    /// Hands OnGetFreeItemClick to the ads service as a callback, so a video and a free item end in
    /// the same grant. The item is read from the selection when the callback runs.
    /// </summary>
    public void OnGetItemRewardedClick() =>
        m_ads.TryShowRewardedVideo(null, null, OnGetFreeItemClick, null, AdPlacements.NewShopItem);

    public void OnGetFreeItemClick()
    {
        if (m_selectedElement?.Config is { } config)
        {
            GetItem(config);
        }
    }

    public void GetItem(AbstractShopItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // Grants without touching the coins. The event below therefore reports the item's own
        // price type, while a purchase reports coins.
        Module.GetRewardItem(config);
        if (config.CanEquip)
        {
            OnItemEquipClick(config);
        }

        UpdateSelected();
        SendGetSkin(config, config.PriceType);
    }

    public void OnRandomItemBuyClick()
    {
        var next = m_nextAlbumItemConfig;
        if (next == null || m_isRandom)
        {
            return;
        }

        var item = next.ShopItemConfig;
        if (!Module.CanBuyItem(item))
        {
            ShowNotEnoughMoney();
            return;
        }

        // Set before the redraw, which then hides the open buttons and stops, and before the
        // grant, so that a repeated click returns at the check above.
        m_isRandom = true;
        UpdateSelected();
        // Payment, grant and save happen before the animation, which only presents the result; the
        // album index moves on later, at the landing.
        Module.BuyRandomItem(item);
        if (item.CanEquip)
        {
            // Called directly because OnItemEquipClick would add a redraw that does nothing useful
            // while m_isRandom is set.
            Module.EquipItem(item);
            OnWorn(item);
        }

        StartRandomOpen(next, () => SendGetSkin(item, ShopPriceType.Coins));
    }

    public void OnGetRandomItemRewardedClick() =>
        m_ads.TryShowRewardedVideo(null, null, OnGetFreeRandomItemClick, null, AdPlacements.RandomShopItem);

    public void OnGetFreeRandomItemClick() => OpenRandomItem();

    /// <summary>
    /// The panel does not hide itself: ShopModule added its handler to these arguments when shown,
    /// and that handler hides the module. Nothing happens without data, arguments or a handler.
    /// </summary>
    public void ClosePanel() => Data?.Args?.OnShopWindowClosed?.Invoke();

    private void OpenRandomItem()
    {
        var next = m_nextAlbumItemConfig;
        if (next == null || m_isRandom)
        {
            return;
        }

        m_isRandom = true;
        UpdateSelected();
        var item = next.ShopItemConfig;
        Module.GetRewardItem(item);
        if (item.CanEquip)
        {
            Module.EquipItem(item);
            OnWorn(item);
        }

        StartRandomOpen(next, () => SendGetSkin(item, item.PriceType));
    }

    /// <summary>The album entry the random-open button grants next, or null when there is none: the one at the album index.</summary>
    protected virtual AlbumItemConfig? NextAlbumEntry(AlbumItemsConfig album)
    {
        ArgumentNullException.ThrowIfNull(album);
        // With 10 entries, index 9 gives the last one and index 10 gives null, so ShowRandomButton
        // then shows no button.
        return m_shopData.Data.AlbumIndex < album.Items.Count ? album.GetConfig(m_shopData.Data.AlbumIndex) : null;
    }

    /// <summary>A random open granted <paramref name="next"/>: the album index moves on and is saved.</summary>
    protected virtual void OnRandomOpened(AlbumItemConfig next)
    {
        // The entry itself is not looked at: NextAlbumEntry gave the one at the index, so one step
        // passes it. A subclass that picks entries in another way has to override both methods.
        m_shopData.Data.AlbumIndex++;
        m_shopData.Save();
    }

    /// <summary>The user put on <paramref name="config"/>; the framework tells nobody.</summary>
    protected virtual void OnWorn(AbstractShopItemConfig config)
    {
    }

    private void StartRandomOpen(AlbumItemConfig next, Action sendEvent)
    {
        // The cast requires an album tab to be selected, and throws otherwise.
        var entries = ((AlbumItemsConfig)m_selectedTab!.Config!).GetAvailableConfigs(0);
        TabsController.BlockClicks();
        TabsController.StartRandomOpen(next, entries, landing =>
        {
            // The order matters. OnSelectItem returns at once while m_isRandom is set, and its
            // redraw asks for the next entry, so the index must have moved by then: after entry 2
            // lands, the index is 3 and the button offers entry 3.
            m_isRandom = false;
            OnRandomOpened(next);
            OnSelectItem(landing);
            sendEvent();
        });
    }

    private void OnSelectTab(ShopTabElement tab)
    {
        if (m_isRandom)
        {
            return;
        }

        m_selectedTab = tab;
        // The old cell belongs to the tab being left, so an ordinary tab shows no action until a
        // cell is selected.
        m_selectedElement = null;
        UpdateSelected();
    }

    private void OnSelectItem(ShopElement? element)
    {
        if (m_isRandom || element == null)
        {
            return;
        }

        // Unmarking comes before marking, so selecting the same cell again still leaves it marked.
        m_selectedElement?.Select(false);
        m_selectedElement = element;
        element.Select(true);
        // Album tabs show no wear button, so selecting an owned, wearable cell that is not worn
        // puts it on directly.
        if (IsAlbumTab && element.Config is { CanEquip: true } config && element.IsOwned && !element.IsEquiped)
        {
            Module.EquipItem(config);
            OnWorn(config);
        }

        UpdateSelected();
    }

    private void ShowRandomButton()
    {
        var album = m_selectedTab!.Config as AlbumItemsConfig;
        // A tab flagged as an album whose config is of another type gets null here, and so no
        // button; the random click handlers return on null too.
        m_nextAlbumItemConfig = album == null ? null : NextAlbumEntry(album);
        if (m_nextAlbumItemConfig == null)
        {
            return;
        }

        var item = m_nextAlbumItemConfig.ShopItemConfig;
        var button = item.PriceType switch
        {
            ShopPriceType.Rewarded => AdsRandomButton,
            ShopPriceType.Coins => CoinsRandomButton,
            _ => FreeRandomButton,
        };
        button.GameObject.SetActive(true);
        // Set for every price type, but seen only with the coins button, inside which the template
        // places this text.
        RandomPrice.Content = item.Price.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowItemAction(AbstractShopItemConfig config)
    {
        var owned = m_selectedElement!.IsOwned;
        // The lock applies only to items not yet owned. With UnlockLevel 5 and the user on level
        // 4, 4 < 5 locks the item and the text asks to complete level 4, hence the minus one; on
        // level 5 the lock is gone.
        if (!owned && m_user.Data.CurrentLevelNumber < config.UnlockLevel)
        {
            LockedDummy.SetActive(true);
            UnlockLevel.Content = string.Format(CultureInfo.InvariantCulture, UnlockLevelFormat, config.UnlockLevel - 1);
        }
        else if (!owned)
        {
            var button = config.PriceType switch
            {
                ShopPriceType.Rewarded => AdsButton,
                ShopPriceType.Free => FreeButton,
                _ => BuyButton,
            };
            button.GameObject.SetActive(true);
        }
        else if (config.CanEquip)
        {
            if (m_selectedElement.IsEquiped)
            {
                EquipedDummy.SetActive(true);
            }
            else
            {
                EquipButton.GameObject.SetActive(true);
            }
        }
    }

    private void HideActions()
    {
        BuyButton.GameObject.SetActive(false);
        AdsButton.GameObject.SetActive(false);
        FreeButton.GameObject.SetActive(false);
        EquipButton.GameObject.SetActive(false);
        AdsRandomButton.GameObject.SetActive(false);
        FreeRandomButton.GameObject.SetActive(false);
        CoinsRandomButton.GameObject.SetActive(false);
        LockedDummy.SetActive(false);
        EquipedDummy.SetActive(false);
    }

    private void ShowNotEnoughMoney()
    {
        var data = new NotificationPopupPanelData(m_uiConfig, ShopTexts.Get(m_localization, NotEnoughMoneyTerm, NotEnoughMoneyFallback));
        // A popup that already exists gets the new text instead of being shown a second time.
        if (UIManager.TryGetPanel(UIPanels.NotificationPopupPanel) != null)
        {
            UIManager.UpdatePanel(UIPanels.NotificationPopupPanel, data);
            return;
        }

        UIManager.ShowPanel(UIPanels.NotificationPopupPanel, data);
    }

    private void SendGetSkin(AbstractShopItemConfig config, ShopPriceType currency) =>
        SendEvent(GetSkinEvent, new Dictionary<string, object>
        {
            ["placement"] = "shop",
            ["currency_type"] = currency.ToString().ToLowerInvariant(),
            ["skin_id"] = config.Id,
        });

    private void SendEvent(string name, Dictionary<string, object> parameters) =>
        m_analytics.CustomEvent(name, parameters, AnalyticsType.Default, true);

    /// <summary>
    /// The new availability is not read here; both ad events simply refresh the selected cell and
    /// redraw.
    /// </summary>
    private void OnRewardedAvailabilityChanged(bool available) => Refresh();

    private void Refresh()
    {
        // The cell goes first, because the redraw reads its owned and worn state.
        m_selectedElement?.Refresh();
        UpdateSelected();
    }

    private void StopListening()
    {
        // The flag makes a repeated call do nothing.
        if (!m_isListening)
        {
            return;
        }

        m_isListening = false;
        m_ads.EventRewardedVideoAvailabilityChanged -= OnRewardedAvailabilityChanged;
        m_ads.EventRewardedVideoAdShowFailed -= Refresh;
        TabsController.OnSelectItemEvent -= OnSelectItem;
        TabsController.OnSelectTabEvent -= OnSelectTab;
    }
}
