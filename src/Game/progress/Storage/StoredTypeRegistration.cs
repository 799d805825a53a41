using System.Reflection;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Progress.Storage;

public static class StoredTypeRegistration
{
    /// <summary>
    /// Allows <typeparamref name="T"/> in "$type" under the type and module names its
    /// <see cref="StoredTypeNameAttribute"/> declares, so keys and "$type" texts share one source.
    /// </summary>
    /// <exception cref="ArgumentException">The type declares no stored name or no module name.</exception>
    public static JsonTypeRegistry RegisterStored<T>(this JsonTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var name = typeof(T).GetCustomAttribute<StoredTypeNameAttribute>(inherit: false);
        if (name?.ModuleName == null)
        {
            throw new ArgumentException($"{typeof(T).Name} needs a [StoredTypeName] with a ModuleName to be written with a \"$type\".", nameof(T));
        }

        return registry.Register<T>(name.TypeName, name.ModuleName);
    }
}
