/*
 * Fills and shows one tab button from the config it is given, switches its selection marks on
 * request, and turns a click into an event that carries the element, leaving the choice of the
 * selected tab to the listener.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Localization;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>One tab button of the shop; the tabs controller gives it its tab and listens to <see cref="OnSelectTabEvent"/>.</summary>
public sealed class ShopTabElement : Behaviour
{
    public const string TermPrefix = "shop_tab_";

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    private ShopItemsConfigBase? m_config;

    public event Action<ShopTabElement>? OnSelectTabEvent;

    public Button Button { get; set; } = null!;

    public Text Label { get; set; } = null!;

    public GameObject SelectMark { get; set; } = null!;

    public GameObject Unselect { get; set; } = null!;

    public GameObject Indicator { get; set; } = null!;

    /// <summary>The tab; a button given none hides itself.</summary>
    public ShopItemsConfigBase? Config
    {
        get => m_config;
        set
        {
            m_config = value;
            // Null hides the button but leaves the old name and caption; a later tab shows it
            // again.
            GameObject.SetActive(value != null);
            if (value != null)
            {
                GameObject.Name = "Tab_" + value.AssetName;
                // An asset named "Hats" gives the term "shop_tab_hats", with "Hats" as the
                // fallback text.
                Label.Content = ShopTexts.Get(m_localization, TermPrefix + value.AssetName.ToLowerInvariant(), value.AssetName);
            }
        }
    }

    public void SelectTab(bool on)
    {
        SelectMark.SetActive(on);
        Unselect.SetActive(!on);
        if (on)
        {
            // Selecting clears the indicator; deselecting does not bring it back.
            Indicator.SetActive(false);
        }
    }

    protected override void Awake() => Button.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => Button.OnClick.RemoveListener(OnClick);

    private void OnClick() => OnSelectTabEvent?.Invoke(this);
}
