/*
 * Checks the table that links layer numbers to names: lookup both ways, building masks, and
 * refusal of conflicting definitions. Each test starts from a new Layers, which already holds the
 * built-in names.
 */
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public sealed class LayersTests
{
    [Fact]
    public void Built_in_and_defined_layers_resolve_both_ways_and_build_masks()
    {
        var layers = new Layers();
        layers.Define(8, "Player");
        layers.Define(9, "Wall");

        Assert.Equal(2, layers.NameToLayer("Ignore Raycast"));
        Assert.Equal("UI", layers.LayerToName(5));
        Assert.Equal(8, layers.NameToLayer("Player"));
        Assert.Equal(-1, layers.NameToLayer("Adult"));
        Assert.Equal(string.Empty, layers.LayerToName(3));
        // Default is layer 0 and adds bit 1, while the unknown name adds nothing: 256 + 512 + 1 =
        // 769.
        Assert.Equal((1 << 8) | (1 << 9) | 1, layers.GetMask("Player", "Wall", "Default", "Unknown"));
        Assert.True(new LayerMask(layers.GetMask("Wall")).Contains(9));
        Assert.False(new LayerMask(LayerMask.DefaultRaycastLayers).Contains(Layers.IgnoreRaycast));
    }

    [Fact]
    public void Defining_over_a_built_in_or_a_used_name_or_out_of_range_is_refused()
    {
        var layers = new Layers();
        layers.Define(8, "Player");

        Assert.Throws<InvalidOperationException>(() => layers.Define(0, "Floor"));
        Assert.Throws<InvalidOperationException>(() => layers.Define(9, "Player"));
        Assert.Throws<InvalidOperationException>(() => layers.Define(8, "Adult"));
        // Layers are bits of a 32-bit mask, so 31 is the highest index.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Define(32, "Adult"));
        // Repeating the same number and name is accepted, so a definition may run twice.
        layers.Define(8, "Player");
    }
}
