using R3;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Stored texts by key in the device's preferences. Every operation finishes before it returns; the
/// observables yield one result and complete.
/// </summary>
public interface IStorage
{
    /// <summary>Yields true when a non-empty text is stored under <paramref name="key"/>.</summary>
    Observable<bool> HasProperty(string key);

    /// <summary>Writes the record of <paramref name="persistence"/> under <paramref name="key"/>, replacing any earlier text.</summary>
    void Save(IPersistence persistence, string key);

    /// <summary>
    /// Reads the text under <paramref name="key"/> as a record of the type <paramref name="persistence"/> holds
    /// now and gives it to the model; yields false, with the model unchanged, when the text cannot be read.
    /// </summary>
    Observable<bool> Load(IPersistence persistence, string key);
}
