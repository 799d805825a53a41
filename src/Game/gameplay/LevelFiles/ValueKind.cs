namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads one value of a level file; returns false when the text is not such a value.</summary>
internal delegate bool TryReadValue<T>(string text, out T value);

/// <summary>A kind of value a key takes, with the words that say what was expected.</summary>
internal sealed class ValueKind<T>
{
    public ValueKind(string expected, TryReadValue<T> tryRead)
    {
        Expected = expected;
        TryRead = tryRead;
    }

    /// <summary>Completes "'x' is not ...", e.g. "a number above 0".</summary>
    public string Expected { get; }

    public TryReadValue<T> TryRead { get; }
}
