using System.Text.Json;
using System.Text.Json.Nodes;

namespace TinyHavoc.Smoke;

/// <summary>
/// The shop as a player meets it in the window, at the default 540 × 960: opened by a click on the menu's shop
/// button, a skin bought with coins and worn in the next level, and its pages turned by a swipe.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class ShopTests(SmokeDisplay display)
{
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    // With --fixed-step the menu is up by frame 160; the clicks leave it time to settle.
    private const string OpenShop = "270,800@240";
    private const string BunnyCell = "270,632@300";
    private const string BuyButton = "270,497@340";

    // The first page's cells, left to right and top to bottom, as pixel boxes (x0, x1, y0, y1).
    private static readonly (int X0, int X1, int Y0, int Y1) s_classic = (28, 178, 555, 705);
    private static readonly (int X0, int X1, int Y0, int Y1) s_bunny = (195, 345, 555, 705);
    private static readonly (int X0, int X1, int Y0, int Y1) s_pirate = (195, 345, 720, 870);
    private static readonly (int X0, int X1, int Y0, int Y1) s_dino = (362, 512, 720, 870);
    private static readonly (int X0, int X1, int Y0, int Y1) s_preview = (120, 420, 220, 450);

    [Fact]
    public void A_click_on_the_menus_shop_button_opens_the_shop_with_every_cell_showing_its_skins_model()
    {
        using var folder = new TempFolder();
        var shop = Shot(folder, folder.File("data"), "--click", OpenShop, "--frames", "360");

        // The worn classic skin in the large preview and in its cell; the others in their own colours. The romper
        // shows a little less blue than a ball would, round its capsule and behind the fists.
        Assert.InRange(Count(shop, s_preview, ClassicBlue), 2_000, int.MaxValue);
        Assert.InRange(Count(shop, s_classic, ClassicBlue), 300, int.MaxValue);
        Assert.InRange(Count(shop, s_bunny, BunnyPink), 300, int.MaxValue);
        Assert.InRange(Count(shop, s_pirate, PirateNavy), 300, int.MaxValue);
        Assert.InRange(Count(shop, s_dino, DinoGreen), 300, int.MaxValue);
        // The unbought skins carry price tags with a coin.
        Assert.InRange(Count(shop, (20, 520, 820, 870), CoinYellow), 100, int.MaxValue);
    }

    [Fact]
    public void A_skin_bought_with_coins_is_worn_in_the_shop_and_by_the_baby_in_the_next_level()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        GiveCoins(data, 1000);

        var shop = Shot(folder, data, "--click", OpenShop, "--click", BunnyCell, "--click", BuyButton, "--frames", "400");
        var level = Shot(folder, data, "--level", "level_01", "--frames", "200");

        var user = SavedUser(data);
        Assert.Equal(850d, Item(user, "Coins")!["Value"]!.GetValue<double>());
        Assert.InRange(Count(shop, s_preview, BunnyPink), 3_000, int.MaxValue);
        Assert.InRange(Count(shop, s_preview, ClassicBlue), 0, 100);
        // The baby stands at the level's start in the pink romper, not the classic blue one (a stray edge pixel may pass for blue).
        Assert.InRange(Count(level, (170, 370, 520, 720), BunnyPink), 300, int.MaxValue);
        Assert.InRange(Count(level, (170, 370, 520, 720), ClassicBlue), 0, 100);
    }

    [Fact]
    public void A_swipe_across_the_page_turns_the_shop_to_its_second_page()
    {
        using var folder = new TempFolder();
        var shop = Shot(folder, folder.File("data"), "--click", OpenShop, "--drag", "450,715>150,715@300", "--frames", "400");

        // The knight, first on the second page, with its red plume where the classic skin stood; the second dot lit.
        Assert.InRange(Count(shop, s_classic, PlumeRed), 15, int.MaxValue);
        Assert.Equal(0, Count(shop, (20, 520, 550, 880), PirateNavy));
        Assert.True(IsWhite(shop[285, 905]) && !IsWhite(shop[255, 905]), $"the page dots show {shop[255, 905]} and {shop[285, 905]}");
    }

    private PngImage Shot(TempFolder folder, string data, params string[] options)
    {
        var shot = folder.File(Guid.NewGuid().ToString("N") + ".png");
        var run = AppRun.Start(display, ["--fixed-step", .. options, "--screenshot", shot, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(shot);
    }

    /// <summary>Boots once without a window, so the new user is saved, then sets its coin balance in the saved file.</summary>
    private void GiveCoins(string data, double coins)
    {
        var run = AppRun.Start(display, "--headless", "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Output);
        var path = Path.Combine(data, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var user = SavedUser(data);
        var balance = Item(user, "Coins")!;
        balance["Value"] = coins;
        balance["ReactiveValue"]!["Value"] = coins;
        prefs[UserKey] = user.ToJsonString();
        File.WriteAllText(path, prefs.ToJsonString());
    }

    private static JsonObject SavedUser(string data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        return JsonNode.Parse(prefs.RootElement.GetProperty(UserKey).GetString()!)!.AsObject();
    }

    private static JsonNode? Item(JsonObject user, string id) =>
        user["Items"]!.AsArray().FirstOrDefault(item => item!["Id"]!.GetValue<string>() == id);

    private static int Count(PngImage image, (int X0, int X1, int Y0, int Y1) box, Func<(byte R, byte G, byte B), bool> matches)
    {
        var count = 0;
        for (var y = box.Y0; y < box.Y1; y++)
        {
            for (var x = box.X0; x < box.X1; x++)
            {
                var (r, g, b, _) = image[x, y];
                count += matches((r, g, b)) ? 1 : 0;
            }
        }

        return count;
    }

    // The classic romper, lit: a bright blue, bluer than the shop's sky-blue backdrop (92, 153, 217).
    private static bool ClassicBlue((byte R, byte G, byte B) c) => c.B > 238 && c.R < 150 && c.G > 140 && c.G < 210;

    // The bunny's romper: pink, well clear of the level's pale pink rug (255, 231, 254) and of the baby's skin.
    private static bool BunnyPink((byte R, byte G, byte B) c) => c.R > 200 && c.R - c.G >= 45 && c.B - c.G >= 20;

    private static bool PirateNavy((byte R, byte G, byte B) c) => c.B > 90 && c.B < 150 && c.R < 70 && c.G < 70;

    private static bool DinoGreen((byte R, byte G, byte B) c) => c.G > 130 && c.G - c.R > 50 && c.G - c.B > 50;

    private static bool CoinYellow((byte R, byte G, byte B) c) => c.R > 220 && c.G > 160 && c.B < 80;

    private static bool PlumeRed((byte R, byte G, byte B) c) => c.R > 190 && c.G < 70 && c.B < 90;

    private static bool IsWhite((byte R, byte G, byte B, byte A) c) => c.R > 240 && c.G > 240 && c.B > 240;
}
