using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration installer template and its configuration in the catalogue. The game's boot
/// registers them; the core loader configuration lists the template by <see cref="Name"/>.
/// </summary>
public static class RemoteConfigInstallerTemplate
{
    public const string Name = "RemoteConfigInstaller";
    public const string Key = "8d3f1c6a2b7e4f0d9a5c3e1b7f2d6a48";
    public const string ConfigPath = "config/" + FirebaseConfig.ResourceName + ".json";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<FirebaseConfig>(ConfigPath);
        catalog.Add(Key, Name, () => Create(catalog.LoadNow<FirebaseConfig>(FirebaseConfig.ResourceName)!));
    }

    public static Template Create(FirebaseConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new Template(Name, root => root.AddComponent<RemoteConfigInstaller>().Config = config);
    }
}
