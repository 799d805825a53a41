using TinyHavoc.App;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Smoke;

/// <summary>
/// A rewarded house ad asked for with <c>--ad</c> in a real 540 × 960 window at fixed steps: it covers the level with
/// its panel and counts down (asked on frame 30, its 5 s end near frame 335), and a click on its close button after
/// the countdown, through the window's input path, closes it and pays.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class HouseAdTests(SmokeDisplay display)
{
    private const string CloseButton = "270,820";

    // "Reward in N": the digit's place, right of the text's middle.
    private const int DigitLeft = 325;
    private const int DigitRight = 365;
    private const int DigitTop = 680;
    private const int DigitBottom = 714;

    [Fact]
    public void A_rewarded_house_ad_covers_the_level_and_counts_down_and_a_click_on_close_after_the_countdown_pays()
    {
        var early = LevelShot.Take(display, "level_01", out _, "--fixed-step", "--ad", "rewarded@30", "--frames", "120");
        var later = LevelShot.Take(display, "level_01", out _, "--fixed-step", "--ad", "rewarded@30", "--frames", "240");

        Assert.True(IsBackdrop(early[5, 5]), $"no ad over the level: the corner shows {early[5, 5]}");
        Assert.True(IsBackdrop(later[5, 5]), $"the ad went before its countdown ended: the corner shows {later[5, 5]}");
        Assert.True(DigitDiffers(early, later), "the countdown shows the same number two seconds apart");

        var closed = LevelShot.Take(display, "level_01", out var output, "--fixed-step", "--ad", "rewarded@30", "--click", CloseButton + "@400", "--frames", "460");

        Assert.Contains(ScriptedAdRequest.RewardGrantedMessage, output, StringComparison.Ordinal);
        Assert.Contains("HouseAds: RewardedVideo closed after the countdown", output, StringComparison.Ordinal);
        Assert.False(IsBackdrop(closed[5, 5]), "the ad is still up after its close button was clicked");
    }

    private static bool IsBackdrop((byte R, byte G, byte B, byte A) pixel)
    {
        var colour = HouseAdTemplates.BackdropColour;
        return Math.Abs(pixel.R - colour.R * 255f) <= 6 && Math.Abs(pixel.G - colour.G * 255f) <= 6 && Math.Abs(pixel.B - colour.B * 255f) <= 6;
    }

    private static bool DigitDiffers(PngImage first, PngImage second)
    {
        var differing = 0;
        for (var y = DigitTop; y < DigitBottom; y++)
        {
            for (var x = DigitLeft; x < DigitRight; x++)
            {
                if (first[x, y] != second[x, y])
                {
                    differing++;
                }
            }
        }

        return differing > 40;
    }
}
