namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// The keys of one section or item line, read by type. Every problem (a missing or repeated key, a bad
/// value, a key nobody asked for) goes to the file's error list, named by line and by section, and a
/// placeholder value is returned so that reading goes on.
/// </summary>
internal sealed class FieldSet
{
    private readonly List<LevelEntry> m_entries;
    private readonly HashSet<string> m_asked = new(StringComparer.Ordinal);
    private readonly List<string> m_known = new();
    private readonly LevelErrors m_errors;

    private FieldSet(string context, int line, List<LevelEntry> entries, LevelErrors errors)
    {
        Context = context;
        Line = line;
        m_entries = entries;
        m_errors = errors;
    }

    /// <summary>Names the fields in messages, e.g. "[object washer]".</summary>
    public string Context { get; }

    /// <summary>Where a missing key is reported: the section header or the item line.</summary>
    public int Line { get; }

    /// <summary>The "key = value" lines of a section.</summary>
    public static FieldSet FromSection(LevelSection section, LevelErrors errors)
    {
        var entries = new List<LevelEntry>();
        foreach (var line in section.Lines)
        {
            var equals = line.Text.IndexOf('=');
            var key = equals > 0 ? line.Text[..equals].Trim() : string.Empty;
            var value = equals > 0 ? line.Text[(equals + 1)..].Trim() : string.Empty;
            if (key.Length == 0 || key.Contains(' ') || value.Length == 0)
            {
                errors.Add(line.Number, $"{section.Title} expected 'key = value', got '{line.Text}'");
                continue;
            }

            entries.Add(new LevelEntry(line.Number, key, value));
        }

        return new FieldSet(section.Title, section.Line, entries, errors);
    }

    /// <summary>The "key=value" words of one item line (values hold no spaces there).</summary>
    public static FieldSet FromWords(string context, int line, IEnumerable<string> words, LevelErrors errors)
    {
        var entries = new List<LevelEntry>();
        foreach (var word in words)
        {
            var equals = word.IndexOf('=');
            if (equals <= 0 || equals == word.Length - 1)
            {
                errors.Add(line, $"{context} expected 'key=value' without spaces (e.g. at=3,2), got '{word}'");
                continue;
            }

            entries.Add(new LevelEntry(line, word[..equals], word[(equals + 1)..]));
        }

        return new FieldSet(context, line, entries, errors);
    }

    public T Required<T>(string key, ValueKind<T> kind)
    {
        TryRequired(key, kind, out var value, out _);
        return value;
    }

    /// <summary>Reads a key that must be given; <paramref name="line"/> is the line it was given on.</summary>
    public bool TryRequired<T>(string key, ValueKind<T> kind, out T value, out int line)
    {
        var entry = Single(key);
        if (entry == null)
        {
            Error(Line, $"missing key '{key}'");
            value = default!;
            line = Line;
            return false;
        }

        line = entry.Value.Line;
        return TryRead(entry.Value, kind, entry.Value.Value, out value);
    }

    public T Optional<T>(string key, ValueKind<T> kind, T fallback)
    {
        var entry = Single(key);
        return entry != null && TryRead(entry.Value, kind, entry.Value.Value, out var value) ? value : fallback;
    }

    public bool Has(string key)
    {
        Ask(key);
        return m_entries.Exists(entry => entry.Key == key);
    }

    /// <summary>Every line of a key that may be given more than once, in file order.</summary>
    public IReadOnlyList<LevelEntry> Many(string key)
    {
        Ask(key);
        return m_entries.FindAll(entry => entry.Key == key);
    }

    /// <summary>As <see cref="Many(string)"/>, refusing the lines past the first <paramref name="max"/>, which are not read.</summary>
    public IReadOnlyList<LevelEntry> Many(string key, int max)
    {
        var entries = Many(key);
        if (entries.Count <= max)
        {
            return entries;
        }

        Error(entries[max].Line, $"has {entries.Count} '{key}' lines, at most {max}");
        return entries.Take(max).ToList();
    }

    /// <summary>The value of a repeated key written as an item: a leading word and "key=value" words.</summary>
    public FieldSet ReadItem(LevelEntry entry, out string head) => ItemLine.Read($"{Context} {entry.Key}", entry.Line, entry.Value, m_errors, out head);

    /// <summary>Reads one word of a repeated key's value.</summary>
    public bool TryRead<T>(LevelEntry entry, ValueKind<T> kind, string word, out T value) => TryRead(entry.Line, entry.Key, word, kind, out value);

    public bool TryRead<T>(int line, string what, string text, ValueKind<T> kind, out T value)
    {
        if (kind.TryRead(text, out value))
        {
            return true;
        }

        Error(line, $"{what}: '{text}' is not {kind.Expected}");
        value = default!;
        return false;
    }

    public void Error(int line, string message) => m_errors.Add(line, $"{Context} {message}");

    /// <summary>Reports the keys that no reader asked for: typos, or keys of another kind of item.</summary>
    public void ReportUnknownKeys()
    {
        foreach (var entry in m_entries)
        {
            if (!m_asked.Contains(entry.Key))
            {
                Error(entry.Line, $"unknown key '{entry.Key}' (known: {string.Join(", ", m_known)})");
            }
        }
    }

    private LevelEntry? Single(string key)
    {
        Ask(key);
        LevelEntry? first = null;
        foreach (var entry in m_entries)
        {
            if (entry.Key != key)
            {
                continue;
            }

            if (first == null)
            {
                first = entry;
            }
            else
            {
                Error(entry.Line, $"key '{key}' is given twice (first on line {first.Value.Line})");
            }
        }

        return first;
    }

    private void Ask(string key)
    {
        if (m_asked.Add(key))
        {
            m_known.Add(key);
        }
    }
}
