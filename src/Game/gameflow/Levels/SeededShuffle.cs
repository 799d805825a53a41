using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>A stable shuffle by seed: each element, in order, draws a key; sorting by key keeps equal keys in input order.</summary>
public static class SeededShuffle
{
    public static T[] Shuffle<T>(IReadOnlyList<T> items, int seed)
    {
        ArgumentNullException.ThrowIfNull(items);
        var random = new SeededRandom(seed);
        var keyed = new (int Key, int Index)[items.Count];
        for (var i = 0; i < keyed.Length; i++)
        {
            keyed[i] = (random.Next(), i);
        }

        Array.Sort(keyed);
        var shuffled = new T[keyed.Length];
        for (var i = 0; i < keyed.Length; i++)
        {
            shuffled[i] = items[keyed[i].Index];
        }

        return shuffled;
    }
}
