using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// Gives every user the default skins and toys. <see cref="ShopInstaller"/> binds it; the container initialises it
/// once at boot: it loads the user, adds each default item the user lacks, wears the first default of each item
/// type when nothing of that type is worn, and saves.
/// </summary>
public sealed class ShopDefaultItemsController : IInitializable
{
    private readonly User m_user;
    private readonly ShopConfig m_config;

    public ShopDefaultItemsController(User user, ShopConfig config)
    {
        m_user = user;
        m_config = config;
    }

    public void Initialize()
    {
        m_user.Load();
        foreach (var tab in m_config.Tabs)
        {
            foreach (var config in tab.Items)
            {
                if (config is not BaseSkinConfig { IsDefault: true } skin || m_user.GetItem(skin.Id) != null)
                {
                    continue;
                }

                var item = skin.GetRewardItem();
                m_user.AddItem(item, autoEquip: false, autoUnequip: false);
                if (m_user.GetEquippedItem(item.GetType()) == null)
                {
                    m_user.EquipItem(item, unequipSameType: false);
                }
            }
        }

        m_user.Save();
    }
}
