using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>The level session module's object template: an object context with the module's installer and the module.</summary>
public static class LevelSessionModuleTemplate
{
    /// <summary>The template's asset key, which the module's configuration names.</summary>
    public const string Key = "5e0c2a7d41b94f3a8c6d9e1f2b3a4c5d";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(Key, nameof(LevelSessionModule) + "Prefab", Create);
    }

    public static Template Create() => new(nameof(LevelSessionModule), root =>
    {
        root.AddComponent<GameObjectContext>();
        root.AddComponent<PrefabModuleInstaller>();
        root.AddComponent<LevelSessionModule>();
    });
}
