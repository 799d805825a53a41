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
/// The shop panel, the shop module's start panel (<see cref="ShopModuleUi"/> shows it with the module's arguments,
/// in the module's container). It follows the tabs controller's tab and cell selections, shows the action that
/// fits the selected item (buy, watch a video, take it free, wear it, or the lock of its level) and its preview,
/// and on an album tab the random-open button of the next album item. Its buttons are bound in
/// <see cref="ShopPanelTemplate"/>; the close button runs the arguments' close action, which hides the module.
/// </summary>
public sealed class CustomShopPanel : UiPanel<ModuleWithArgsUiPanelData<ShopModule, ShopModule.ShowArgs>>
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
    private ILog m_log = null!;

    [Inject]
    private CoreUIConfig m_uiConfig = null!;

    [Inject]
    private Engine.Assets.AssetProvider m_assets = null!;

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    private ShopItemPreview m_preview = null!;
    private ShopTabElement? m_selectedTab;
    private ShopElement? m_selectedElement;
    private AlbumItemConfig? m_nextAlbumItemConfig;
    private bool m_isRandom;
    private bool m_isShowCoinsPanel;
    private bool m_isListening;

    public CustomShopTabsController TabsController { get; set; } = null!;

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

    public Light? DirectionLightUI3D { get; set; }

    /// <summary>The random source of the album's pick among entries sharing the lowest open index.</summary>
    public Random Random { get; set; } = Random.Shared;

    public ShopElement? SelectedElement => m_selectedElement;

    public AlbumItemConfig? NextAlbumItemConfig => m_nextAlbumItemConfig;

    public bool IsRandom => m_isRandom;

    private ShopModule Module => Data!.Module;

    private bool IsAlbumTab => m_selectedTab?.Config?.IsAlbum == true;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        m_preview = new ShopItemPreview(this, m_assets);
        m_ads.EventRewardedVideoAvailabilityChanged += OnRewardedAvailabilityChanged;
        m_ads.EventRewardedVideoAdShowFailed += Refresh;
        TabsController.OnSelectItemEvent += OnSelectItem;
        TabsController.OnSelectTabEvent += OnSelectTab;
        m_isListening = true;
        if (m_config.TabsCount <= 0)
        {
            m_log.Error(NoTabsError);
            UpdateSelected();
            return;
        }

        TabsController.Args = Data?.Args;
        TabsController.ShowTabs();
    }

    public override void DeInitialize()
    {
        StopListening();
        TabsController.DeInitialize();
        m_preview.Clear();
        base.DeInitialize();
    }

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        SendEvent(OpenShopEvent, new Dictionary<string, object>());
        m_isShowCoinsPanel = !UIManager.IsShow(UIPanels.CoinsPanel);
        if (m_isShowCoinsPanel)
        {
            UIManager.ShowPanel(UIPanels.CoinsPanel);
        }
    }

    public override void HidePanel(bool hideInstance)
    {
        m_preview.Clear();
        SendEvent(CloseShopEvent, new Dictionary<string, object>());
        if (m_isShowCoinsPanel)
        {
            UIManager.HidePanel(UIPanels.CoinsPanel);
            m_isShowCoinsPanel = false;
        }

        base.HidePanel(hideInstance);
    }

    public void UpdateSelected()
    {
        HideActions();
        if (m_isRandom)
        {
            return;
        }

        TabsController.UpdateItems();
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

        if (!Module.CanBuyItem(config))
        {
            ShowNotEnoughMoney();
            return;
        }

        Module.BuyItem(config);
        if (config.CanEquip)
        {
            OnItemEquipClick(config);
        }

        UpdateSelected();
        SendGetSkin(config, ShopPriceType.Coins);
    }

    public void OnItemEquipClick(AbstractShopItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Module.EquipItem(config);
        FireWorn(config);
        UpdateSelected();
    }

    public void OnEquipClick()
    {
        if (m_selectedElement?.Config is { } config)
        {
            OnItemEquipClick(config);
        }
    }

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

        m_isRandom = true;
        UpdateSelected();
        Module.BuyRandomItem(item);
        if (item.CanEquip)
        {
            Module.EquipItem(item);
            FireWorn(item);
        }

        StartRandomOpen(next, () => SendGetSkin(item, ShopPriceType.Coins));
    }

    public void OnGetRandomItemRewardedClick() =>
        m_ads.TryShowRewardedVideo(null, null, OnGetFreeRandomItemClick, null, AdPlacements.RandomShopItem);

    public void OnGetFreeRandomItemClick() => OpenRandomItem();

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
            FireWorn(item);
        }

        StartRandomOpen(next, () => SendGetSkin(item, item.PriceType));
    }

    private void StartRandomOpen(AlbumItemConfig next, Action sendEvent)
    {
        var entries = ((CustomAlbumItemsConfig)m_selectedTab!.Config!).AlbumItemConfigs;
        TabsController.StartRandomOpen(next, entries, landing =>
        {
            m_isRandom = false;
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
        m_selectedElement = null;
        UpdateSelected();
    }

    private void OnSelectItem(ShopElement? element)
    {
        if (m_isRandom || element == null)
        {
            return;
        }

        m_selectedElement?.Select(false);
        m_selectedElement = element;
        element.Select(true);
        if (IsAlbumTab && element.Config is { CanEquip: true } config && element.IsOwned && !element.IsEquiped)
        {
            Module.EquipItem(config);
            FireWorn(config);
        }

        UpdateSelected();
    }

    private void ShowRandomButton()
    {
        var album = m_selectedTab!.Config as CustomAlbumItemsConfig;
        m_nextAlbumItemConfig = album == null ? null : ShopAlbumOrder.PickNext(album.AlbumItemConfigs, m_user, Random);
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
        RandomPrice.Content = item.Price.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowItemAction(AbstractShopItemConfig config)
    {
        var owned = m_selectedElement!.IsOwned;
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

    private void FireWorn(AbstractShopItemConfig config)
    {
        switch (config)
        {
            case BodySkinConfig skin:
                SignalBus.TryFire(skin);
                break;
            case ToyShopConfig toy:
                SignalBus.TryFire(toy);
                break;
        }
    }

    private void ShowNotEnoughMoney()
    {
        var data = new NotificationPopupPanelData(m_uiConfig, ShopTexts.Get(m_localization, NotEnoughMoneyTerm, NotEnoughMoneyFallback));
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

    private void OnRewardedAvailabilityChanged(bool available) => Refresh();

    private void Refresh()
    {
        m_selectedElement?.Refresh();
        UpdateSelected();
    }

    private void StopListening()
    {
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
