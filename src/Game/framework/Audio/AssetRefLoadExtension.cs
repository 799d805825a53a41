using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Loading through an <see cref="AssetReference{T}"/>: the first call starts the load, later ones share it.</summary>
public static class AssetRefLoadExtension
{
    /// <summary>
    /// Calls <paramref name="callback"/> exactly once with the reference's load operation: at once when it is
    /// already done, otherwise when it completes (its result is null on failure). Starts the load when the
    /// reference holds none.
    /// </summary>
    public static void TryLoadOrCallback<T>(this AssetReference<T> reference, AssetProvider provider, Action<AssetRequest<T>> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(callback);
        var operation = reference.Operation ?? reference.Load(provider);
        operation.Completed += callback;
    }
}
