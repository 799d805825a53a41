namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The fixed set of names a level file may use for the values of an enumeration.</summary>
internal static class NameTable
{
    public static ValueKind<T> Of<T>(string what) where T : struct, Enum => Of(what, Enum.GetValues<T>().ToDictionary(value => value.ToString(), StringComparer.Ordinal));

    public static ValueKind<T> Of<T>(string what, IReadOnlyDictionary<string, T> names)
    {
        var expected = $"a known {what} ({string.Join(", ", names.Keys)})";
        return new ValueKind<T>(expected, (string text, out T value) => names.TryGetValue(text, out value!));
    }
}
