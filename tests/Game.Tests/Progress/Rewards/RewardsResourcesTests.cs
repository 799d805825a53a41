/*
 * Checks look-ups in reward catalogues: icons by reward id, configurations by asset name, model
 * paths by item id, and the list of catalogues itself. Most tests ask a manager over "shop" and
 * "extra", and some ask a single catalogue as well. The xUnit runner creates the class anew for
 * each case, so each has its own folder and may rewrite files or change the manager's list.
 * Look-ups that find nothing give null, while broken entries throw when the manager is loaded.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress.Rewards;

public sealed class RewardsResourcesTests : IDisposable
{
    private readonly RewardsCatalogueFixture m_fixture = new();

    /// <summary>
    /// "coin_big" and "coins" start with "coin" and share one model. "Coins" reaches the same path
    /// only through its own name, as "Coin_x" shows by keeping its own.
    /// </summary>
    public static TheoryData<string, string> ModelsForUI => new()
    {
        { "coin_big", "Gifts/ui_Coins" },
        { "coins", "Gifts/ui_Coins" },
        { "Coins", "Gifts/ui_Coins" },
        { "Coin_x", "Gifts/ui_Coin_x" },
        { "pirate", "Gifts/ui_pirate" },
    };

    public void Dispose() => m_fixture.Dispose();

    [Theory]
    [MemberData(nameof(ModelsForUI))]
    public void Only_ids_beginning_with_lower_case_coin_share_the_coins_panel_model(string itemId, string expected)
    {
        var manager = m_fixture.Manager();
        var resources = m_fixture.Resources("shop");

        Assert.Equal(expected, manager.GetItemModelForUIPrefabPath(itemId));
        // A single catalogue returns the path with the template extension, the manager without it.
        Assert.Equal(expected + RewardsResources.TemplateExtension, resources.GetItemModelForUIPrefabPath(itemId));
        // Plain model paths keep the id as it is; the sharing among coins applies to the UI model
        // only.
        Assert.Equal("Models/" + itemId, manager.GetItemModelPrefabPath(itemId));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_id_finds_nothing_and_loads_nothing(string? itemId)
    {
        var manager = m_fixture.Manager();
        var resources = m_fixture.Resources("shop");

        Assert.Null(manager.GetItemIconSprite(itemId));
        Assert.Null(manager.GetItemSmallIconSprite(itemId));
        Assert.Null(manager.GetGiftConfig(itemId));
        Assert.Null(manager.GetItemModelPrefabPath(itemId));
        Assert.Null(manager.GetItemModelForUIPrefab(itemId));
        Assert.Null(resources.GetItemIconSprite(itemId));
        Assert.Null(resources.GetItemModelPrefab(itemId));
        Assert.Null(resources.GetItemModelForUIPrefabPath(itemId));
    }

    [Fact]
    public void Icons_are_found_by_the_rewards_id_in_the_first_catalogue_that_has_it()
    {
        var manager = m_fixture.Manager();
        var coin = m_fixture.Atlas.Get(SpriteNames.Coin);

        // Both catalogues know "pirate"; Circle comes from "shop", which is listed first, not
        // RoundedRect from "extra".
        Assert.Same(m_fixture.Atlas.Get(SpriteNames.Circle), manager.GetItemIconSprite("pirate"));
        Assert.Same(m_fixture.Atlas.Get(SpriteNames.Ring), manager.GetItemSmallIconSprite("pirate"));
        // This entry has no small icon, so the large one is returned instead.
        Assert.Same(coin, manager.GetItemSmallIconSprite("coin_big"));
        Assert.Same(coin, manager.GetItemIconSprite("coin_small"));
        // "pirate_gift" is the asset name, not the id, and "Pirate" differs in case; neither
        // matches.
        Assert.Null(manager.GetItemIconSprite("pirate_gift"));
        Assert.Null(manager.GetItemIconSprite("Pirate"));
    }

    [Fact]
    public void Gift_configurations_are_found_by_asset_name_and_typed_look_ups_keep_to_their_type()
    {
        var manager = m_fixture.Manager();

        var pirate = Assert.IsType<SkinRewardConfig>(manager.GetGiftConfig("pirate_gift"));
        Assert.Same(pirate, manager.GetGiftConfig<SkinRewardConfig>("pirate_gift"));
        // The name exists but has another type, so the result is null and not a failed cast.
        Assert.Null(manager.GetGiftConfig<CoinsRewardConfig>("pirate_gift"));
        Assert.Null(manager.GetGiftConfig("pirate"));
        Assert.Equal(["coin_big", "coin_small"], manager.GetGiftConfigs<CoinsRewardConfig>().Select(config => config.AssetName));
        // Asking for the base type returns both kinds. The one skin is counted twice because both
        // catalogues list it and repeats are kept.
        Assert.Equal(2, manager.GetGiftConfigs<RewardConfig>().Count(config => config is SkinRewardConfig));
    }

    [Fact]
    public void A_path_is_listed_once_and_its_catalogue_leaves_with_it()
    {
        var manager = m_fixture.Manager();
        var more = m_fixture.Resources("shop");

        manager.AddRewardsResources("more", more);
        // The path is already taken, so this call changes nothing and the first catalogue stays.
        manager.AddRewardsResources("more", m_fixture.Resources("extra"));

        Assert.Equal(["shop", "extra", "more"], manager.RewardsResourcesPathes);
        // Configurations keep the same order as their paths, so index 2 belongs to "more".
        Assert.Same(more, manager.RewardsResourcesConfigs[2]);
        Assert.True(manager.RemoveRewardsResources("shop"));
        Assert.False(manager.RemoveRewardsResources("shop"));
        Assert.Equal(["extra", "more"], manager.RewardsResourcesPathes);
        Assert.Equal(2, manager.RewardsResourcesConfigs.Count);
        // With "shop" gone, "extra" is first and answers with RoundedRect, although "more" also
        // holds a pirate.
        Assert.Same(m_fixture.Atlas.Get(SpriteNames.RoundedRect), manager.GetItemIconSprite("pirate"));
    }

    [Fact]
    public void A_reward_without_an_id_takes_its_asset_name_and_the_log_says_so()
    {
        var manager = m_fixture.Manager();

        var coins = Assert.IsType<CoinsRewardConfig>(manager.GetGiftConfig("coin_small"));
        Assert.Equal("coin_small", coins.Id);
        // The id is filled in while the manager loads, so the line is already in the log.
        Assert.True(m_fixture.Lines.Contains(LogLevel.Information, """SetIdFromName [CoinsRewardConfig: {"m_id":"coin_small","m_value":5.0}]"""));
        Assert.Equal("""[CoinsRewardConfig: {"m_id":"coin_small","m_value":5.0}]""", coins.ToString());
        var item = Assert.IsType<CoinsCurrency>(coins.GetRewardItem());
        // The item's id is the currency's name, not the reward's "coin_small"; only the value of 5
        // carries over.
        Assert.Equal(("Coins", 5d), (item.Id, item.Value));
        // Each call makes a new item, so changing one cannot affect the next.
        Assert.NotSame(item, coins.GetRewardItem());
        Assert.Equal(new Dictionary<string, object> { ["gift_id"] = "coin_small" }, coins.GetAnalyticsParams());
    }

    [Theory]
    [InlineData("""{ "m_rewardConfig": "no_such_gift", "m_rewardIconSprite": "coin" }""", "no_such_gift")]
    [InlineData("""{ "m_rewardConfig": "coin_big", "m_rewardIconSprite": "no_such_icon" }""", "no_such_icon")]
    public void An_entry_naming_what_does_not_exist_is_broken_content(string entry, string named)
    {
        // Rewritten before Manager is called, since the file is read only when the catalogue is
        // loaded.
        m_fixture.Write("shop", $$"""{ "m_rewardsResourcesGroups": [ { "m_rewardResourcesDatas": [ {{entry}} ] } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => m_fixture.Manager());

        // The message must contain the unknown name, so that the faulty entry can be found.
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Models_load_by_name_through_the_provider_given_at_initialize()
    {
        var template = new TinyHavoc.Engine.Core.Template("ui_coins", _ => { });
        // Registered under the path that "coin_big" maps to, extension included, so the look-up
        // finds this very template.
        m_fixture.Catalog.Add("gifts/ui_coins", "Gifts/ui_Coins" + RewardsResources.TemplateExtension, () => template);
        var resources = m_fixture.Resources("shop");
        // Loaded but never initialised. It has no provider even though "shop" was initialised
        // above, so the two loads do not share an instance.
        var unset = m_fixture.Catalog.LoadNow<RewardsResources>("shop")!;

        var request = resources.GetItemModelForUIPrefab("coin_big")!;
        // The request completes over frames, so its result is read only after stepping the host.
        m_fixture.Host.Step(2);

        Assert.Same(template, request.Result);
        Assert.Throws<InvalidOperationException>(() => unset.GetItemModelPrefab("coin_big"));
    }
}
