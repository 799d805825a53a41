using Newtonsoft.Json;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// A JSON text read as <see cref="ObjectType"/>; empty or blank text, or any error reading it, fails. The text is
/// outside input: it never names the types it builds ("$type" is not honoured).
/// </summary>
public sealed class RemoteJSONField : RemoteField
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 32,
    };

    public RemoteJSONField(string name, Type objectType)
        : base(name)
    {
        ObjectType = objectType ?? throw new ArgumentNullException(nameof(objectType));
    }

    public Type ObjectType { get; }

    public override bool TryParse(string? text, out object? value)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            value = JsonConvert.DeserializeObject(text, ObjectType, Settings);
            return value != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
