using Newtonsoft.Json;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Reads one content file into a new configuration asset: JSON keys are the field names as written
/// ("m_speed"); absent keys keep the values the class gives them. A key the class lacks, or a value of the
/// wrong type, is an error naming the file, the field and the line.
/// </summary>
public sealed class ConfigAssetLoader
{
    private readonly JsonSerializer m_serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new SerializedFieldResolver(),
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        Converters = { new ColorJsonConverter(), new Vector3JsonConverter() },
    });

    private static readonly JsonSerializerSettings WriteSettings = new()
    {
        ContractResolver = new SerializedFieldResolver(),
        TypeNameHandling = TypeNameHandling.None,
        Converters = { new ColorJsonConverter(), new Vector3JsonConverter() },
    };

    /// <summary>The asset's content fields as one line of JSON, in the form a content file holds them.</summary>
    public static string ToJson(ConfigAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return JsonConvert.SerializeObject(asset, WriteSettings);
    }

    /// <exception cref="InvalidDataException">The file is missing, unreadable or does not fit <typeparamref name="T"/>.</exception>
    public T Load<T>(string path) where T : ConfigAsset, new()
    {
        var asset = new T { AssetName = Path.GetFileNameWithoutExtension(path) };
        Populate(asset, path, ReadText(path));
        return asset;
    }

    /// <summary>Fills <paramref name="asset"/> from <paramref name="json"/>; <paramref name="source"/> names the text in errors.</summary>
    public void Populate(ConfigAsset asset, string source, string json)
    {
        ArgumentNullException.ThrowIfNull(asset);
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                throw new InvalidDataException($"Config file '{source}': expected a JSON object for {asset.GetType().Name}.");
            }

            m_serializer.Populate(reader, asset);

            // Reading on to the end makes the reader refuse anything but comments after the object.
            while (reader.Read())
            {
            }
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(Describe(source, asset, exception), exception);
        }
    }

    private static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Config file '{path}': {exception.Message}", exception);
        }
    }

    private static string Describe(string source, ConfigAsset asset, JsonException exception)
    {
        var (field, line) = exception switch
        {
            JsonSerializationException e => (e.Path, e.LineNumber),
            JsonReaderException e => (e.Path, e.LineNumber),
            _ => (null, 0),
        };
        var where = string.IsNullOrEmpty(field) ? string.Empty : $": field '{field}'";
        var at = line > 0 ? $" (line {line})" : string.Empty;
        return $"Config file '{source}' ({asset.GetType().Name}){where}{at}: {exception.Message}";
    }
}
