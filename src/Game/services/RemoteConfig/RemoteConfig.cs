using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// A configuration asset some of whose fields take remote values at boot: those of its class chain marked
/// with a <see cref="RemoteField"/> attribute.
/// </summary>
public abstract class RemoteConfig : ConfigAsset
{
    /// <summary>The remote fields of the asset's class and every base class, each with its attribute.</summary>
    public IEnumerable<(FieldInfo Field, RemoteField Attribute)> RemoteFields() => RemoteFieldsOf(GetType());

    /// <summary>The remote fields of <paramref name="configType"/> and every base class, each with its attribute.</summary>
    public static IEnumerable<(FieldInfo Field, RemoteField Attribute)> RemoteFieldsOf(Type configType)
    {
        ArgumentNullException.ThrowIfNull(configType);
        for (var type = configType; type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<RemoteField>() is { } attribute)
                {
                    yield return (field, attribute);
                }
            }
        }
    }

    /// <summary>One line per remote field: its key, " - ", the JSON of its current value, " \n".</summary>
    public string GetConfigJson()
    {
        var text = new StringBuilder();
        foreach (var (field, attribute) in RemoteFields())
        {
            text.Append(attribute.Name).Append(" - ").Append(JsonConvert.SerializeObject(field.GetValue(this))).Append(" \n");
        }

        return text.ToString();
    }

    /// <summary>Parses <paramref name="value"/> with the attribute whose key is <paramref name="fieldName"/> and, if it parses, sets that field.</summary>
    public bool SetJsonToConfig(string fieldName, string value)
    {
        foreach (var (field, attribute) in RemoteFields())
        {
            if (attribute.Name == fieldName && attribute.TryParse(value, out var parsed))
            {
                field.SetValue(this, parsed);
                return true;
            }
        }

        return false;
    }
}
