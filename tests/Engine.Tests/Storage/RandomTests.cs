/*
 * Pins the output of the two random generators and the limits of their ranges. Exact numbers are
 * compared for known states and seeds, so any change to the algorithm, the seeding or the mapping
 * to a range shows up, even if the results would still look random. The other tests draw many
 * values from fixed seeds, which makes a failure repeatable, and check bounds, replay from a saved
 * state and the handling of empty ranges.
 */
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Engine.Tests.Storage;

public sealed class RandomTests
{
    [Fact]
    public void The_algorithm_is_pinned_to_xorshift128_and_its_seeding()
    {
        // Marsaglia's reference state gives 3701687786 then 458299110; the full-width range shifts them by 2^31.
        var reference = new GameRandom(0) { State = new RandomState(123456789, 362436069, 521288629, 88675123) };
        Assert.Equal(3701687786L - 2147483648L, reference.Range(int.MinValue, int.MaxValue));
        Assert.Equal(458299110L - 2147483648L, reference.Range(int.MinValue, int.MaxValue));

        // Each word from the last: w' = w * 1812433253 + 1.
        var seeded = new GameRandom(42);
        // For example, 42 * 1812433253 + 1 is 76122196627, which leaves 3107752595 modulo 2^32,
        // the second word. The first word is the seed itself.
        Assert.Equal(new RandomState(42, 3107752595, 1225807616, 4076950273), seeded.State);
        // These draws advance the state, so the value checked next is the fifth draw and depends
        // on their number and order.
        Assert.Equal(new[] { 83, 62, 95, 47 }, new[] { seeded.Range(0, 100), seeded.Range(0, 100), seeded.Range(0, 100), seeded.Range(0, 100) });
        Assert.Equal(0.29235104f, seeded.Value);

        var shuffle = new SeededRandom(7);
        Assert.Equal(new[] { 773808025, 120272840, 9, 4 }, new[] { shuffle.Next(), shuffle.Next(), shuffle.Next(10), shuffle.Next(10) });
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_a_restored_state_replays_them()
    {
        var random = new GameRandom(1);
        random.InitState(12345);
        var first = Draws(random);
        random.InitState(12345);
        Assert.Equal(first, Draws(random));

        random.InitState(54321);
        Assert.NotEqual(first, Draws(random));

        var saved = random.State;
        var next = Draws(random);
        // Moves the generator further on, so that restoring the saved state has something to undo.
        Draws(random);
        random.State = saved;
        Assert.Equal(next, Draws(random));
    }

    /// <summary>
    /// Takes one draw of each kind in a fixed order and joins them into one text, so two sequences
    /// can be compared at once. Each call advances the generator.
    /// </summary>
    private static string Draws(GameRandom random) =>
        string.Join(' ', random.Value, random.Range(0, 1000), random.Range(-5f, 5f), random.OnUnitSphere, random.InsideUnitSphere, random.InsideUnitCircle);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Integer_ranges_include_the_minimum_and_exclude_the_maximum(int min, int max)
    {
        var random = new GameRandom(9);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // Only narrow ranges can be expected to show all their values in 2000 draws. The cast to
        // long matters: as int, the full range's width would wrap to -1 and wrongly pass this
        // check.
        if ((long)max - min <= 4)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    [Fact]
    public void Degenerate_and_reversed_integer_ranges()
    {
        var random = new GameRandom(3);
        Assert.Equal(5, random.Range(5, 5));
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            // With the bounds reversed, the first argument is still the included one and the
            // second the excluded one, so 3 occurs and 0 does not.
            seen.Add(random.Range(3, 0));
        }

        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void Floats_and_points_stay_in_their_bounds()
    {
        var random = new GameRandom(5);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(1f, 2f), 1f, 2f);
            // Lengths are computed in single precision, so a small tolerance around 1 is allowed.
            Assert.InRange(random.OnUnitSphere.Length(), 0.9999f, 1.0001f);
            Assert.InRange(random.InsideUnitSphere.Length(), 0f, 1.0001f);
            Assert.InRange(random.InsideUnitCircle.Length(), 0f, 1.0001f);
        }
    }

    [Fact]
    public void Seeded_generator_respects_its_bounds_and_rejects_empty_ones()
    {
        var random = new SeededRandom(11);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Next(), 0, int.MaxValue);
            Assert.InRange(random.Next(3), 0, 2);
            Assert.InRange(random.Next(-3, -1), -3, -2);
        }

        // Empty ranges throw here, whereas GameRandom returns the minimum when both bounds are
        // equal.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 2));
        // The default state is all zeros, and xorshift can never leave it: shifts and exclusive
        // ors of zero give zero, so every later draw would be the same.
        Assert.Throws<ArgumentException>(() => new GameRandom(0).State = default);
    }
}
