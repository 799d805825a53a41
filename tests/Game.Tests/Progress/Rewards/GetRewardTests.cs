/*
 * Checks that applying a reward changes the user's items or coins and writes the result to
 * storage. Every test works on a freshly bound and loaded User and a GetReward component injected
 * from the same container, so both act on one model. Rewards are built from small JSON texts by
 * the Config helper. Saving is proved either by reading the stored text or by loading the user
 * again.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress.Rewards;

public class GetRewardTests
{
    /// <summary>
    /// Preference key that the user's data is stored under; it has to match the key the model saves
    /// with.
    /// </summary>
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    private readonly StorageFixture m_fixture = StorageFixture.ForGame();
    private readonly User m_user;
    private readonly GetReward m_reward;

    public GetRewardTests()
    {
        m_user = m_fixture.Bind<User>();
        m_user.Load();
        m_reward = m_fixture.Host.World.CreateObject("Reward").AddComponent<GetReward>();
        // Injection follows the binding of User, so the component receives the model the
        // assertions look at.
        m_fixture.Container.Inject(m_reward);
    }

    [Fact]
    public void A_reward_already_owned_gains_its_value_and_a_new_skin_is_worn_in_place_of_the_old_and_saved()
    {
        var pirate = new BabySkinShopItem { Id = "pirate", Value = 1 };
        m_user.AddItem(pirate, autoEquip: true, autoUnequip: true);

        m_reward.Apply(Config<SkinRewardConfig>("""{ "m_id": "pirate" }"""));
        // The configuration gives no value, so the owned item gains 1 and goes from 1 to 2; no
        // second pirate is worn.
        Assert.Equal(2, pirate.Value);
        Assert.Same(pirate, Assert.Single(m_user.Data.EquippedItems));

        m_reward.Apply(Config<SkinRewardConfig>("""{ "m_id": "cowboy" }"""), "result_screen");

        // Single proves the swap: the cowboy is worn and the pirate has been taken off.
        var worn = Assert.IsType<BabySkinShopItem>(Assert.Single(m_user.Data.EquippedItems));
        Assert.Equal("cowboy", worn.Id);
        Assert.Contains("\"cowboy\"", m_fixture.Preferences.GetString(UserKey), StringComparison.Ordinal);
    }

    [Fact]
    public void A_coins_reward_raises_the_balance_and_saves_it()
    {
        m_reward.Apply(Config<CoinsRewardConfig>("""{ "m_id": "coin_big", "m_value": 50 }"""));
        m_reward.Apply(Config<CoinsRewardConfig>("""{ "m_id": "coin_big", "m_value": 50 }"""));

        Assert.Equal(100, m_user.CoinsCount);
        // Two rewards of 50 add up in one currency item instead of making two.
        Assert.Single(m_user.GetItems<CoinsCurrency>());
        // Loading again replaces the values in memory with the stored ones, so 100 can only come
        // from a save.
        m_user.Load();
        Assert.Equal(100, m_user.CoinsCount);
    }

    private static T Config<T>(string json)
        where T : RewardConfig, new()
    {
        var config = new T();
        // The type name serves as the asset name, while the id comes from the JSON.
        new ConfigAssetLoader().Populate(config, typeof(T).Name, json);
        return config;
    }
}
