using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Money;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// One cell of a shop page. The tabs controller fills it with <see cref="Initialize"/> (or empties it) and refreshes
/// it after every change of the user; a click raises <see cref="OnSelectEvent"/>. The cell shows its item's model
/// fitted in <see cref="Preview"/> when the item has one, else its icon, with its name; an album item the user does
/// not own yet shows its model as a black silhouette until it is opened.
/// </summary>
public sealed class ShopElement : Behaviour
{
    [Inject]
    private User m_user = null!;

    [Inject]
    private AssetProvider m_assets = null!;

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    private bool m_isAlbum;

    // The placed model is painted black: an album item not yet opened keeps its look a surprise.
    private bool m_isSilhouette;

    public event Action<ShopElement>? OnSelectEvent;

    public GameObject View { get; set; } = null!;

    public Button Button { get; set; } = null!;

    /// <summary>Images that all show the icon.</summary>
    public List<Image> Icons { get; } = new();

    /// <summary>The 3-D holder of the item's model; none shows icons only.</summary>
    public UI3DObject? Preview { get; set; }

    public GameObject HideIcon { get; set; } = null!;

    public GameObject LockedBackground { get; set; } = null!;

    public GameObject Background { get; set; } = null!;

    /// <summary>Objects shown while the cell is selected.</summary>
    public List<GameObject> Selected { get; } = new();

    public GameObject Equiped { get; set; } = null!;

    public GameObject PriceDummy { get; set; } = null!;

    public Text PriceCount { get; set; } = null!;

    /// <summary>The item's name: the translation of its id, or the id itself.</summary>
    public Text NameLabel { get; set; } = null!;

    public AbstractShopItemConfig? Config { get; private set; }

    public bool IsEnabled => Config != null;

    public bool IsOwned => Config != null && m_user.GetItem(Config.Id) != null;

    public bool IsEquiped => Config != null && IsOwned && m_user.IsEquippedItem(Config.GetRewardItem());

    public void Initialize(AbstractShopItemConfig? config, bool isAlbum)
    {
        Config = config;
        m_isAlbum = isAlbum;
        View.SetActive(config != null);
        if (config == null)
        {
            Preview?.ClearModel();
            return;
        }

        PriceCount.Content = GameStrings.GetMoneyShortVariant(config.Price, "0");
        NameLabel.Content = ShopTexts.Get(m_localization, config.Id);
        foreach (var icon in Icons)
        {
            icon.Sprite = config.Icon;
        }

        ShowModel(config, isAlbum && !IsOwned);
        Select(false);
        Refresh();
    }

    public void DeInitialize()
    {
        Config = null;
        Preview?.ClearModel();
    }

    public void Select(bool selected)
    {
        foreach (var mark in Selected)
        {
            mark.SetActive(selected);
        }
    }

    public void Refresh()
    {
        if (Config == null)
        {
            return;
        }

        var owned = IsOwned;
        LockedBackground.SetActive(!owned && !m_isAlbum);
        Background.SetActive(owned || m_isAlbum);
        HideIcon.SetActive(!owned && m_isAlbum);
        PriceDummy.SetActive(!owned && Config.PriceType == ShopPriceType.Coins);
        Equiped.SetActive(IsEquiped);
        if (m_isSilhouette && owned)
        {
            ShowModel(Config, silhouette: false);
        }
    }

    protected override void Awake() => Button.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => Button.OnClick.RemoveListener(OnClick);

    private void OnClick() => OnSelectEvent?.Invoke(this);

    private void ShowModel(AbstractShopItemConfig config, bool silhouette)
    {
        m_isSilhouette = false;
        if (Preview == null)
        {
            return;
        }

        var template = config.PrefabReference.Length > 0 ? m_assets.Catalog.LoadNow<Template>(config.PrefabReference) : null;
        Preview.Setup(template);
        if (Preview.TargetTransform != null)
        {
            ShopModelLayer.Apply(Preview.TargetTransform.GameObject);
            // A skin stands in its calm pose, without the devil's horns and tail.
            Preview.TargetTransform.GameObject.GetComponent<BabyPrefabInfo>()?.SwitchToIdlesState();
            if (silhouette)
            {
                ShopItemPreview.PaintSilhouette(Preview.TargetTransform.GameObject);
                m_isSilhouette = true;
            }
        }

        foreach (var icon in Icons)
        {
            icon.Enabled = template == null;
        }
    }
}
