using System.Collections;
using System.Collections.Concurrent;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// A List, IReadOnlyList, IReadOnlyCollection or IEnumerable of T asked for without a binding of its
/// own: it receives every binding of T. Found once per type.
/// </summary>
internal sealed class CollectionShape
{
    private static readonly ConcurrentDictionary<Type, CollectionShape?> Cache = new();

    private readonly Type m_listType;

    private CollectionShape(Type elementType)
    {
        ElementType = elementType;
        m_listType = typeof(List<>).MakeGenericType(elementType);
    }

    public Type ElementType { get; }

    public IList NewList() => (IList)Activator.CreateInstance(m_listType)!;

    public static CollectionShape? Of(Type type) => Cache.GetOrAdd(type, Find);

    private static CollectionShape? Find(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var isCollection = definition == typeof(List<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>);
        return isCollection ? new CollectionShape(type.GetGenericArguments()[0]) : null;
    }
}
