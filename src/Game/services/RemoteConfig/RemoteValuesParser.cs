using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>Reads the remote-configuration service's answer: one JSON object whose every value is a text.</summary>
public static class RemoteValuesParser
{
    private const int MaxDepth = 8;

    /// <summary>The values by remote key; false with the reason in <paramref name="problem"/> when the text is not such an object.</summary>
    public static bool TryParse(string text, out IReadOnlyDictionary<string, string> values, out string problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        values = new Dictionary<string, string>();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = MaxDepth };
            if (JToken.ReadFrom(reader) is not JObject answer)
            {
                problem = "it is not a JSON object";
                return false;
            }

            if (reader.Read())
            {
                problem = "there is more after the JSON object";
                return false;
            }

            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in answer.Properties())
            {
                if (property.Value.Type != JTokenType.String)
                {
                    problem = $"the value of \"{property.Name}\" is a {property.Value.Type}, not a text";
                    return false;
                }

                read[property.Name] = (string)property.Value!;
            }

            values = read;
            problem = string.Empty;
            return true;
        }
        catch (JsonReaderException exception)
        {
            problem = "it is not JSON: " + exception.Message;
            return false;
        }
    }
}
