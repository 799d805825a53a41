using System.Reflection;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// The name a type goes by in stored texts: the storage key of a data model, the "$type" of an item.
/// Texts written by earlier versions of the game use these names, so they must never change, whatever
/// the class is called or where it lives now. Not inherited: a derived model is stored under its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredTypeNameAttribute : Attribute
{
    public StoredTypeNameAttribute(string typeName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(typeName);
        TypeName = typeName;
    }

    /// <summary>The full type name, namespace and class joined by dots.</summary>
    public string TypeName { get; }

    /// <summary>The code module written after the type name in a "$type"; needed only by types that are stored with one.</summary>
    public string? ModuleName { get; init; }

    /// <summary>The declared stored name of <paramref name="type"/>, or else its full C# name.</summary>
    public static string Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetCustomAttribute<StoredTypeNameAttribute>(inherit: false)?.TypeName ?? type.FullName ?? type.Name;
    }
}
