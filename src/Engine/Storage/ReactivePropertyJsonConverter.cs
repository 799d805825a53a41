/*
 * Converts observables to and from JSON by way of a typed adapter, because the serializer hands
 * over only plain objects and a runtime Type. Both directions ask GetAdapter for the adapter of
 * the closed generic type, which is built by reflection on first use and then kept in m_adapters.
 * The wrapped value goes back through the same serializer, so its own converters and settings
 * apply to it.
 */
using Newtonsoft.Json;
using R3;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// Stores an observable value as {"Value": v, "HasValue": true}. Reading takes "Value" and ignores the
/// rest; a property that already holds an observable has its value set in place, so subscribers stay.
/// </summary>
public sealed class ReactivePropertyJsonConverter : JsonConverter
{
    private const string ValueMember = "Value";
    private const string HasValueMember = "HasValue";

    private readonly Dictionary<Type, Adapter> m_adapters = new();

    /// <summary>
    /// Matches the exact generic type only; a class derived from it is refused, so GetAdapter can
    /// rely on the first type argument being the value type.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName(ValueMember);
        serializer.Serialize(writer, GetAdapter(value.GetType()).Get(value));
        writer.WritePropertyName(HasValueMember);
        writer.WriteValue(true);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw JsonErrors.At(reader, $"an observable value must be an object with \"{ValueMember}\", not {reader.TokenType}.");
        }

        var adapter = GetAdapter(objectType);
        // Without a "Value" member the target is returned unchanged: an existing observable keeps
        // its value, a new one keeps the default of its type.
        var target = existingValue ?? adapter.Create();
        // Stops at the closing brace and leaves the reader on it, where the serializer expects a
        // converter to finish.
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            // Moves from the member name to the first token of its value, which both branches
            // below must consume whole.
            reader.Read();
            if (name == ValueMember)
            {
                adapter.Set(target, reader, serializer);
            }
            else
            {
                // Passes over a nested object or array entirely; otherwise its inner names would
                // be taken for members of this one.
                reader.Skip();
            }
        }

        return target;
    }

    private Adapter GetAdapter(Type type)
    {
        if (!m_adapters.TryGetValue(type, out var adapter))
        {
            var valueType = type.GetGenericArguments()[0];
            adapter = (Adapter)Activator.CreateInstance(typeof(TypedAdapter<>).MakeGenericType(valueType))!;
            m_adapters.Add(type, adapter);
        }

        return adapter;
    }

    private abstract class Adapter
    {
        public abstract object Create();

        public abstract object? Get(object property);

        public abstract void Set(object property, JsonReader reader, JsonSerializer serializer);
    }

    private sealed class TypedAdapter<T> : Adapter
    {
        public override object Create() => new ReactiveProperty<T>(default!);

        public override object? Get(object property) => ((ReactiveProperty<T>)property).Value;

        public override void Set(object property, JsonReader reader, JsonSerializer serializer) =>
            ((ReactiveProperty<T>)property).Value = serializer.Deserialize<T>(reader)!;
    }
}
