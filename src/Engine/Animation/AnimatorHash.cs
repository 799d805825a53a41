namespace TinyHavoc.Engine.Animation;

/// <summary>
/// FNV-1a (32 bit) over the UTF-8 bytes of a name: the same id on every machine and every run, so ids can be
/// computed once, kept in fields and stored.
/// </summary>
internal static class AnimatorHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = OffsetBasis;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(buffer);
            for (var i = 0; i < count; i++)
            {
                hash ^= buffer[i];
                hash *= Prime;
            }
        }

        return unchecked((int)hash);
    }
}
