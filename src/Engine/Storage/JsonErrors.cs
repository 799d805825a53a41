using Newtonsoft.Json;

namespace TinyHavoc.Engine.Storage;

/// <summary>Errors raised by our converters, carrying the reader's path and line like Newtonsoft's own.</summary>
internal static class JsonErrors
{
    public static JsonSerializationException At(JsonReader reader, string message)
    {
        var info = reader as IJsonLineInfo;
        var line = info != null && info.HasLineInfo() ? info.LineNumber : 0;
        var position = info != null && info.HasLineInfo() ? info.LinePosition : 0;
        var where = line > 0 ? $" Path '{reader.Path}', line {line}, position {position}." : $" Path '{reader.Path}'.";
        return new JsonSerializationException(message + where, reader.Path, line, position, null);
    }
}
