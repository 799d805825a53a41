using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The preferences as one JSON object on disk ({"key": 1, "other": "text"}). Writes go to a temp file in
/// the same folder, flushed to disk, then renamed over the old file, so a crash leaves either the old or
/// the new text, never half of one. Each write has a temp file of its own: two writers never share one.
/// </summary>
internal sealed class PreferencesFile
{
    private const string TempSuffix = ".tmp";

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public PreferencesFile(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>A folder stands where the file should be: nothing can be read from it or written over it.</summary>
    public bool IsFolder => Directory.Exists(Path);

    /// <summary>Reads the stored values into <paramref name="values"/>; no file means no values.</summary>
    /// <exception cref="InvalidDataException">The file exists but cannot be read or does not hold preferences.</exception>
    public void Read(MemoryPreferences values)
    {
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            var bytes = File.ReadAllBytes(Path);
            // Editors may save UTF-8 with a byte-order mark; the text after it is what counts.
            var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
            var text = Utf8.GetString(bytes, start, bytes.Length - start);
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            if (reader.Read())
            {
                throw new InvalidDataException("text follows the closing brace");
            }

            foreach (var property in root.Properties())
            {
                values.Put(property.Name, ReadValue(property));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException or InvalidCastException or OverflowException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static object ReadValue(JProperty property) => property.Value.Type switch
    {
        JTokenType.Integer => (int)property.Value,
        JTokenType.String => (string)property.Value!,
        _ => throw new InvalidDataException($"key '{property.Name}' holds a {property.Value.Type}, not an integer or a string"),
    };

    public void Write(MemoryPreferences values)
    {
        var tempPath = Path + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new StreamWriter(stream, Utf8, bufferSize: 4096, leaveOpen: true))
                {
                    WriteJson(writer, values);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, Path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void WriteJson(TextWriter target, MemoryPreferences values)
    {
        var entries = new List<KeyValuePair<string, object>>(values.Entries);
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var writer = new JsonTextWriter(target) { Formatting = Formatting.Indented, CloseOutput = false };
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            writer.WritePropertyName(key);
            if (value is int number)
            {
                writer.WriteValue(number);
            }
            else
            {
                writer.WriteValue((string)value);
            }
        }

        writer.WriteEndObject();
    }

    private static void TryDelete(string tempPath)
    {
        try
        {
            File.Delete(tempPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left behind for the player to remove; the real failure is the one being reported.
        }
    }

    /// <summary>Renames the file to "&lt;name&gt;.corrupt-yyyyMMdd-HHmmss" (plus "-2", "-3" if taken) and returns the new path.</summary>
    public string SetAside(DateTime utcNow)
    {
        var stem = Path + ".corrupt-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var attempt = 2; File.Exists(aside) || Directory.Exists(aside); attempt++)
        {
            aside = stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(Path, aside);
        return aside;
    }
}
