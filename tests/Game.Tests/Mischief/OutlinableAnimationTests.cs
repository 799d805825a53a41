/*
 * Checks that an outline's colour, dilate and blur channels loop independently, each over its own
 * duration, by stepping the host and reading the values the animation wrote.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

public class OutlinableAnimationTests
{
    [Fact]
    public void Each_channel_follows_its_curve_over_its_own_period_and_starts_again()
    {
        var fixture = new MischiefFixture();
        var target = fixture.World.CreateObject("Outlined");
        var animation = target.AddComponent<OutlinableAnimation>();
        animation.Outlinable = target.AddComponent<Outline>();
        animation.FromColor = Color.Black;
        animation.ToColor = Color.White;
        animation.DilateShiftDuration = 0.5f;
        animation.ToBlurShift = 4f;
        animation.BlurShiftAnimationCurve = t => t * t;

        fixture.Host.Step();
        Assert.Equal(Color.Black, animation.Outlinable.FrontColor);
        Assert.Equal(0f, animation.Outlinable.DilateShift);

        // The dilate channel lasts 0.5 s and is halfway after 16 steps, so these steps span 0.25
        // s. Colour is only a quarter through by then, and blur gives 4 * 0.25² through the
        // squared curve.
        fixture.Host.Step(16);
        Assert.Equal(0.25f, animation.Outlinable.FrontColor.R, 4);
        Assert.Equal(0.5f, animation.Outlinable.DilateShift, 4);
        Assert.Equal(4f * 0.25f * 0.25f, animation.Outlinable.BlurShift, 4);

        // Forty steps make 0.625 s: dilate has wrapped once and stands at 0.125 / 0.5 = 0.25,
        // while colour is still in its first pass.
        fixture.Host.Step(24);
        Assert.Equal(0.625f, animation.Outlinable.FrontColor.R, 4);
        Assert.Equal(0.25f, animation.Outlinable.DilateShift, 4);
    }
}
