/*
 * Keeps vectors compact in JSON and checks their shape on reading. ReadJson loads the whole array
 * or object into a token tree first, then passes each component through Number, so both forms obey
 * the same type check and report failures through JsonErrors.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Engine.Storage;

/// <summary>Writes a vector as [x, y, z]; reads that or an object {"x", "y", "z"}.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    /// <remarks>Written on one line, so level files with many points stay readable.</remarks>
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        writer.WriteRawValue($"[{JsonConvert.ToString(value.X)}, {JsonConvert.ToString(value.Y)}, {JsonConvert.ToString(value.Z)}]");

    public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.StartArray:
                // Loading consumes everything up to the closing bracket, so the count is known
                // before any component is converted; [1, 2] fails with a count of 2.
                var array = JArray.Load(reader);
                if (array.Count != 3)
                {
                    throw JsonErrors.At(reader, $"a vector array needs 3 numbers, not {array.Count}.");
                }

                return new Vector3(Number(reader, array[0], "x"), Number(reader, array[1], "y"), Number(reader, array[2], "z"));
            case JsonToken.StartObject:
                var item = JObject.Load(reader);
                return new Vector3(Member(reader, item, "x"), Member(reader, item, "y"), Member(reader, item, "z"));
            default:
                throw JsonErrors.At(reader, $"a vector must be [x, y, z] or an object, not {reader.TokenType}.");
        }
    }

    /// <summary>
    /// Names match in any letter case, so "X" serves for "x"; other members are ignored, but a
    /// missing component throws instead of becoming zero.
    /// </summary>
    private static float Member(JsonReader reader, JObject item, string name) =>
        Number(reader, item.GetValue(name, StringComparison.OrdinalIgnoreCase) ?? throw JsonErrors.At(reader, $"a vector object needs \"{name}\"."), name);

    /// <summary>
    /// Accepts whole numbers too, so 2 becomes 2f, while null and quoted numbers such as "1.5"
    /// throw.
    /// </summary>
    private static float Number(JsonReader reader, JToken token, string name) =>
        token.Type is JTokenType.Float or JTokenType.Integer
            ? Convert.ToSingle(((JValue)token).Value, CultureInfo.InvariantCulture)
            : throw JsonErrors.At(reader, $"vector component {name} must be a number.");
}
