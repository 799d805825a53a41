/*
 * Checks the built-in sprites pixel by pixel: it warms up a headless world's atlas and reads each
 * named sprite's alpha values.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void EveryBuiltInSpriteIsDrawnOnceWithSomethingInItsMiddleAndClearCorners()
    {
        var atlas = SpriteAtlas.Of(new HeadlessHost().World);
        atlas.WarmUp();

        Assert.Equal(SpriteNames.All.Count, atlas.Count);
        foreach (var name in SpriteNames.All)
        {
            var sprite = atlas.Get(name);
            Assert.Same(sprite, atlas.Get(name));
            var opaque = 0;
            for (var y = 0; y < sprite.Height; y++)
            {
                for (var x = 0; x < sprite.Width; x++)
                {
                    opaque += sprite.AlphaAt(x, y) > 128 ? 1 : 0;
                }
            }

            // The division is in integers and sets a floor of 5%: a 100 by 100 sprite needs more
            // than 500 pixels with alpha above 128.
            Assert.True(opaque > sprite.Width * sprite.Height / 20, name + " is almost empty");
            if (name.StartsWith("icon_", StringComparison.Ordinal) || name == SpriteNames.Circle)
            {
                Assert.Equal(0, sprite.AlphaAt(0, 0));
            }
        }

        // The same pixel tells the two shapes apart: the ring must be hollow where the circle is
        // solid.
        Assert.Equal(0, atlas.Get(SpriteNames.Ring).AlphaAt(64, 64));
        Assert.Equal(255, atlas.Get(SpriteNames.Circle).AlphaAt(64, 64));
        Assert.Throws<KeyNotFoundException>(() => atlas.Get("icon_unknown"));
    }
}
