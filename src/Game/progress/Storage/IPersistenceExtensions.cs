namespace TinyHavoc.Game.Progress.Storage;

public static class IPersistenceExtensions
{
    /// <summary>The storage key of a model: the stored name of its own type (not of its record).</summary>
    public static string GetDefaultSaveKey(this IPersistence persistence)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        return StoredTypeNameAttribute.Of(persistence.GetType());
    }
}
