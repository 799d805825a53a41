using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop's logic, shown by name "ShopModule" through the modules controller (the shop button does). While
/// shown, the arguments' <see cref="ShowArgs.OnShopWindowClosed"/> hides it again: the panel's close button runs
/// that. The panel calls the item operations after checking prices; each one that changes the user saves it.
/// </summary>
public sealed class ShopModule : ModuleWithArgs<ShopModule.ShowArgs>
{
    public const string ModuleName = nameof(ShopModule);

    [Inject]
    private User m_user = null!;

    [Inject]
    private ModulesController m_modulesController = null!;

    private ShowArgs? m_shownArgs;

    public bool CanBuyItem(AbstractShopItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return m_user.CanBuyItem(config.Price);
    }

    /// <summary>Pays <see cref="AbstractShopItemConfig.Price"/>, then grants and wears the item.</summary>
    public void BuyItem(AbstractShopItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_user.CoinsCount -= config.Price;
        GetRewardItem(config);
    }

    /// <inheritdoc cref="BuyItem"/>
    public void BuyRandomItem(AbstractShopItemConfig config) => BuyItem(config);

    /// <summary>Grants the item and wears it in place of the worn one of its type.</summary>
    public void GetRewardItem(RewardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_user.AddItem(config.GetRewardItem(), autoEquip: true, autoUnequip: true);
        m_user.Save();
    }

    /// <summary>Wears the owned item of <paramref name="config"/>'s id in place of the worn one of its type.</summary>
    public void EquipItem(RewardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_user.EquipItem(m_user.GetItem(config.Id), unequipSameType: true);
        m_user.Save();
    }

    public void UnequipItem(RewardConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_user.UnequipItem(config.GetRewardItem());
        m_user.Save();
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_shownArgs = Args;
        if (m_shownArgs != null)
        {
            m_shownArgs.OnShopWindowClosed += OnShopWindowClosed;
        }
    }

    protected override void OnHide()
    {
        if (m_shownArgs != null)
        {
            m_shownArgs.OnShopWindowClosed -= OnShopWindowClosed;
            m_shownArgs = null;
        }

        base.OnHide();
    }

    protected override ShowArgs CreateDefaultModuleArgs() => new();

    private void OnShopWindowClosed() => m_modulesController.HideModule(ModuleName);

    /// <summary>The shop's arguments: the tab it opens on and what runs when its window is closed.</summary>
    public sealed class ShowArgs : AbstractArgs
    {
        public Action? OnShopWindowClosed { get; set; }

        public int StartTab { get; set; }
    }
}
