/*
 * Builds names recursively, so nested generic arguments are spelled out too: Dictionary<string,
 * List<int>> reads Dictionary<String, List<Int32>>.
 */
namespace TinyHavoc.Engine.Injection;

/// <summary>Readable type names for messages: List&lt;Foo&gt; rather than List`1.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        // A non-generic type nested in a generic one counts as generic but may have no backtick,
        // giving -1.
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return (tick < 0 ? name : name[..tick]) + "<" + string.Join(", ", Array.ConvertAll(type.GetGenericArguments(), Of)) + ">";
    }

    public static string Of(Type type, object? id) => id == null ? Of(type) : $"{Of(type)} (id \"{id}\")";
}
