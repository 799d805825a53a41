/*
 * Checks which part of an image a fill leaves visible, and how a sprite's proportions change the
 * drawn rectangle. Filled builds an image on a fresh fixture, and VisibleFraction measures it by
 * asking IsFilledAt at a grid of points. Those points are normalised to 0..1 with y up, whereas
 * GetFilledRect and GetDrawRect work on a rectangle passed in.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class ImageFillTests
{
    private static Image Filled(FillMethod method, int origin, float amount)
    {
        var ui = new UiFixture();
        var image = RectTransform.Create(ui.World, "Bar", ui.Canvas().RectTransform).GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>Sampled over the whole rectangle for linear fills, over the inscribed disc for radial ones (where angle and area agree).</summary>
    private static float VisibleFraction(Image image)
    {
        const int steps = 200;
        int filled = 0, counted = 0;
        for (var y = 0; y < steps; y++)
        {
            for (var x = 0; x < steps; x++)
            {
                // Sampling cell centres keeps points off the fill edge: at amount 0.3, columns 0
                // to 59 of 200 count, exactly 0.3.
                var point = new Vector2((x + 0.5f) / steps, (y + 0.5f) / steps);
                // In a square, angle and area disagree: a 0.6 turn from the top covers 0.5 + 0.125
                // * tan(36°) = 0.591 of it, which would fail at two decimals.
                if (image.FillMethod == FillMethod.Radial360 && Vector2.Distance(point, new Vector2(0.5f)) > 0.5f)
                {
                    continue;
                }

                counted++;
                if (image.IsFilledAt(point))
                {
                    filled++;
                }
            }
        }

        return filled / (float)counted;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.6f)]
    [InlineData(FillMethod.Radial360, 1, 1f)]
    [InlineData(FillMethod.Radial360, 3, 0f)]
    public void TheVisibleFractionIsTheFillAmount(FillMethod method, int origin, float amount)
    {
        // Two decimals absorb the error of counting grid points along a slanted or round edge.
        Assert.Equal(amount, VisibleFraction(Filled(method, origin, amount)), 2);
    }

    [Fact]
    public void FillsStartAtTheirOriginAndTurnTheWayAsked()
    {
        var fromRight = Filled(FillMethod.Horizontal, 1, 0.25f);
        // Origin 1 fills from the right, so a quarter of 100 leaves x 75 to 100.
        Assert.Equal(new Rect(75f, 0f, 25f, 10f), fromRight.GetFilledRect(new Rect(0f, 0f, 100f, 10f)));
        Assert.False(fromRight.IsFilledAt(new Vector2(0.1f, 0.5f)));

        // A quarter from the top, clockwise on screen, is the upper-right quadrant.
        var radial = Filled(FillMethod.Radial360, 2, 0.25f);
        Assert.True(radial.IsFilledAt(new Vector2(0.75f, 0.75f)));
        Assert.False(radial.IsFilledAt(new Vector2(0.25f, 0.75f)));
        radial.FillClockwise = false;
        Assert.True(radial.IsFilledAt(new Vector2(0.25f, 0.75f)));
        // Amounts above 1 are clamped when read back.
        Assert.Equal(1f, Filled(FillMethod.Horizontal, 0, 1.5f).FillAmount);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var image = Filled(FillMethod.Horizontal, 0, 1f);
        image.Sprite = new Sprite("wide", 4, 2, new byte[4 * 2 * 4]);
        image.PreserveAspect = true;

        // The 2:1 sprite is limited by the width: 100 by 50, with the spare 50 split into 25 below
        // and above.
        Assert.Equal(new Rect(0f, 25f, 100f, 50f), image.GetDrawRect(new Rect(0f, 0f, 100f, 100f)));
        image.SetNativeSize();
        Assert.Equal(new Vector2(4f, 2f), image.RectTransform.SizeDelta);
    }
}
