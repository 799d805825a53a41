using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// Registered on the project context before it runs: just before it installs, puts a <see cref="CoreInstaller"/>
/// in front of its plain installers, adds the <see cref="CoreLoaderConfigs"/> asset from the catalogue to its
/// installer assets (they run ascending by order) and that asset's installer templates to its templates.
/// </summary>
public static class CoreBootHook
{
    public static void Register(ProjectContext context, AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(catalog);
        context.PreInstall += project =>
        {
            project.Installers.Insert(0, new CoreInstaller());
            var core = catalog.LoadNow<CoreLoaderConfigs>(CoreLoaderConfigs.ResourceName)
                ?? throw new InvalidDataException($"The catalogue has no {CoreLoaderConfigs.ResourceName}.");
            core.Resolve(catalog);
            project.InstallerAssets.Add(core);
            project.InstallerTemplates.AddRange(core.PrefabInstallers);
        };
    }
}
