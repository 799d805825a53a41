using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>Turns the names (or keys) an installer asset lists into the assets the game registers under them.</summary>
internal static class CatalogueLookup
{
    /// <exception cref="InvalidDataException">A listed name has no asset of type <typeparamref name="T"/>: the content is broken.</exception>
    public static List<T> LoadAll<T>(AssetCatalog catalog, IReadOnlyList<string> names, string owner) where T : class
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var assets = new List<T>(names.Count);
        foreach (var name in names)
        {
            assets.Add(catalog.LoadNow<T>(name)
                ?? throw new InvalidDataException($"{owner}: the catalogue has no {typeof(T).Name} '{name}'."));
        }

        return assets;
    }

    /// <summary>What an installer asset throws when it is used before its names were looked up.</summary>
    public static InvalidOperationException NotResolved(string owner) => new($"{owner}: resolve it against the catalogue before it installs.");
}
