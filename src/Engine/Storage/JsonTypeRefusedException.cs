using Newtonsoft.Json;

namespace TinyHavoc.Engine.Storage;

/// <summary>A stored text named a "$type" that is not registered; nothing of that type was created.</summary>
public sealed class JsonTypeRefusedException : JsonSerializationException
{
    public JsonTypeRefusedException(string writtenName)
        : base($"Refused \"$type\" '{writtenName}': the type is not registered for stored texts.")
    {
        WrittenName = writtenName;
    }

    /// <summary>The "$type" as the text wrote it ("type, module").</summary>
    public string WrittenName { get; }
}
