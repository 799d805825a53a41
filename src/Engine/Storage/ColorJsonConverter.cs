/*
 * Converts colours for Newtonsoft: writing yields hex text, while reading branches on the current
 * token, parsing a string as hex or loading an object and taking its components by name.
 * Unparsable hex, a missing or non-numeric component and any other token end in a JsonErrors
 * exception carrying the reader's position.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Storage;

/// <summary>Writes a colour as "#RRGGBBAA"; reads that, "#RRGGBB", or an object {"r", "g", "b", "a"} of components in [0, 1].</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) => writer.WriteValue(value.ToHex());

    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.String)
        {
            var text = (string)reader.Value!;
            return Color.TryParseHex(text, out var color)
                ? color
                : throw JsonErrors.At(reader, $"'{text}' is not a colour; expected \"#RRGGBB\" or \"#RRGGBBAA\".");
        }

        if (reader.TokenType == JsonToken.StartObject)
        {
            // Load reads through the matching closing brace, so component errors report that
            // position.
            var item = JObject.Load(reader);
            return new Color(
                Component(reader, item, "r", null),
                Component(reader, item, "g", null),
                Component(reader, item, "b", null),
                Component(reader, item, "a", 1f));
        }

        throw JsonErrors.At(reader, $"a colour must be a \"#RRGGBBAA\" text or an object, not {reader.TokenType}.");
    }

    /// <summary>
    /// A null fallback makes the component required: r 1, g 0, b 0 without "a" reads as red with
    /// alpha 1, while leaving out "g" throws.
    /// </summary>
    private static float Component(JsonReader reader, JObject item, string name, float? fallback)
    {
        // Names match in any case; an explicit JSON null is still a token, so it fails the number
        // check instead of taking the fallback.
        var token = item.GetValue(name, StringComparison.OrdinalIgnoreCase);
        if (token == null)
        {
            return fallback ?? throw JsonErrors.At(reader, $"a colour object needs \"{name}\".");
        }

        return token.Type is JTokenType.Float or JTokenType.Integer
            ? Convert.ToSingle(((JValue)token).Value, CultureInfo.InvariantCulture)
            : throw JsonErrors.At(reader, $"colour component \"{name}\" must be a number.");
    }
}
