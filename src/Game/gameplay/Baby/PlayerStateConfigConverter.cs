using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// Reads a state configuration inside <see cref="PlayerConfig"/> as the class its "stateType" names, so a
/// Devil entry keeps its tint and scale fields.
/// </summary>
internal sealed class PlayerStateConfigConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(PlayerStateConfig).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var entry = JObject.Load(reader);
        var type = entry["stateType"]?.ToObject<PlayerStateType>(serializer) ?? PlayerStateType.Default;
        PlayerStateConfig config = type == PlayerStateType.Devil ? new PlayerDevilStateConfig() : new PlayerStateConfig();
        using var entryReader = entry.CreateReader();
        serializer.Populate(entryReader, config);
        return config;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("State configurations are read from content, never written.");
}
