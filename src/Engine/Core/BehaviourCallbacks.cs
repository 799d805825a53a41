/*
 * Finds by reflection whether a behaviour type supplies its own Update or LateUpdate and caches
 * the answer per type; Behaviour's constructor stores the flags, and Lifecycle reads them to
 * choose which per-frame lists a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TinyHavoc.Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type, so idle behaviours cost nothing per frame.</summary>
internal static class BehaviourCallbacks
{
    [Flags]
    internal enum Kind
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    private static readonly ConcurrentDictionary<Type, Kind> Cache = new();

    public static Kind Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Kind Find(Type type)
    {
        var kind = Kind.None;
        if (Overrides(type, "Update"))
        {
            kind |= Kind.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            kind |= Kind.LateUpdate;
        }

        return kind;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // Behaviour itself declares both as empty virtuals, so a declaring type other than
        // Behaviour means a class below it brings its own version.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
