/*
 * Checks how a gradient turns a time into a colour, with colour and alpha keys evaluated
 * separately, in blended and in fixed mode.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Tests.Rendering;

public class ColorGradientTests
{
    /// <summary>
    /// The colour keys are out of time order, so the expected values hold only if the gradient
    /// sorts them.
    /// </summary>
    private static readonly ColorGradient Sunset = new(
        [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Green, 0.5f)],
        [new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 0.6f)]);

    /// <summary>
    /// At 0.25 the colour is halfway from red to green, while alpha is (0.25 - 0.2) / 0.4 = 0.125
    /// along its span, giving 0.875. Times beyond the keys take the nearest end key.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.875f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.25f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Colours_and_alphas_blend_between_their_own_keys(float time, float r, float g, float b, float a)
    {
        var color = Sunset.Evaluate(time);

        Assert.Equal(r, color.R, 4);
        Assert.Equal(g, color.G, 4);
        Assert.Equal(b, color.B, 4);
        Assert.Equal(a, color.A, 4);
    }

    [Fact]
    public void A_fixed_gradient_shows_the_key_that_ends_each_span()
    {
        var steps = new ColorGradient([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 0.5f)], [new GradientAlphaKey(1f, 0f)], GradientMode.Fixed);

        // 0.4 lies between red at 0 and blue at 0.5 and shows the later key; past the last key its
        // colour stays.
        Assert.Equal(Color.Blue, steps.Evaluate(0.4f));
        Assert.Equal(Color.Blue, steps.Evaluate(0.9f));
        // Nine colour keys are rejected with an exception.
        Assert.Throws<ArgumentException>(() => new ColorGradient(Enumerable.Range(0, 9).Select(i => new GradientColorKey(Color.Red, i / 9f)).ToArray(), [new GradientAlphaKey(1f, 0f)]));
    }
}
