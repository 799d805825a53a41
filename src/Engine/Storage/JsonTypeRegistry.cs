using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The allow-list of types a stored text may name in "$type", each under the name the game registered
/// for it, so stored texts stay stable whatever the code's own namespaces are. An unregistered name is
/// refused on reading and an unregistered type on writing.
/// </summary>
public sealed class JsonTypeRegistry : ISerializationBinder
{
    private readonly Dictionary<Type, (string TypeName, string AssemblyName)> m_names = new();
    private readonly Dictionary<(string TypeName, string AssemblyName), Type> m_types = new();

    /// <summary>Allows <typeparamref name="T"/>, written as "<paramref name="typeName"/>, <paramref name="assemblyName"/>".</summary>
    public JsonTypeRegistry Register<T>(string typeName, string assemblyName) => Register(typeof(T), typeName, assemblyName);

    public JsonTypeRegistry Register(Type type, string typeName, string assemblyName)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrWhiteSpace(typeName);
        ArgumentException.ThrowIfNullOrWhiteSpace(assemblyName);
        if (m_names.ContainsKey(type))
        {
            throw new ArgumentException($"JsonTypeRegistry: {type} is already registered.", nameof(type));
        }

        if (!m_types.TryAdd((typeName, assemblyName), type))
        {
            throw new ArgumentException($"JsonTypeRegistry: the name '{typeName}, {assemblyName}' is already taken.", nameof(typeName));
        }

        m_names.Add(type, (typeName, assemblyName));
        return this;
    }

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (assemblyName != null && m_types.TryGetValue((typeName, assemblyName), out var type))
        {
            return type;
        }

        throw new JsonTypeRefusedException(assemblyName == null ? typeName : typeName + ", " + assemblyName);
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!m_names.TryGetValue(serializedType, out var name))
        {
            throw new JsonSerializationException($"Cannot write {serializedType} with a \"$type\": the type is not registered for stored texts.");
        }

        (typeName, assemblyName) = name;
    }
}
