using System.Collections;
using Newtonsoft.Json;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The JSON form of everything the game stores: indented (two spaces), null members left out, "$type"
/// written only where a value's runtime type differs from its declared type and resolved only through
/// the game's <see cref="JsonTypeRegistry"/>; colours, vectors and observable values in their stored forms.
/// </summary>
public sealed class GameJson
{
    public GameJson(JsonTypeRegistry types)
    {
        Types = types ?? throw new ArgumentNullException(nameof(types));
        Settings = new JsonSerializerSettings
        {
            Formatting = Formatting.Indented,
            NullValueHandling = NullValueHandling.Ignore,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = types,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            Converters = { new ColorJsonConverter(), new Vector3JsonConverter(), new ReactivePropertyJsonConverter() },
        };
    }

    public JsonTypeRegistry Types { get; }

    /// <summary>The settings, for code that drives Newtonsoft itself (populating an object in place).</summary>
    public JsonSerializerSettings Settings { get; }

    /// <summary>The text of <paramref name="value"/>; the root carries no "$type".</summary>
    public string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonConvert.SerializeObject(value, Settings);
    }

    /// <exception cref="JsonException">The text is not valid JSON for <typeparamref name="T"/> or names a type that is not registered.</exception>
    public T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T));

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public object Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonConvert.DeserializeObject(json, type, Settings)
            ?? throw new JsonSerializationException($"The text holds no {type.Name}.");
    }

    /// <summary>
    /// Reads like <see cref="Deserialize(string, Type)"/>, except that an element of a list whose "$type" is
    /// refused is left out (nothing of that type is created) and its written type name added to
    /// <paramref name="refused"/>, so one foreign entry does not cost the whole record.
    /// </summary>
    /// <exception cref="JsonException">The text is not valid JSON for <paramref name="type"/>, or names a refused type outside a list.</exception>
    public object Deserialize(string json, Type type, ICollection<string> refused)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(refused);
        var serializer = JsonSerializer.Create(Settings);
        serializer.CheckAdditionalContent = true;
        serializer.Error += (_, args) =>
        {
            if (args.CurrentObject is IList && FindRefusal(args.ErrorContext.Error) is { } refusal)
            {
                refused.Add(refusal.WrittenName);
                args.ErrorContext.Handled = true;
            }
        };
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize(reader, type) ?? throw new JsonSerializationException($"The text holds no {type.Name}.");
    }

    private static JsonTypeRefusedException? FindRefusal(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            if (error is JsonTypeRefusedException refusal)
            {
                return refusal;
            }
        }

        return null;
    }
}
