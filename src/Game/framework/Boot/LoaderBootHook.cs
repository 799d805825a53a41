using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// Registered on the project context before it runs: just before it installs, puts the <see cref="LoaderConfigs"/>
/// asset in front of its installer assets and appends the <see cref="ConfigsInstaller"/> asset when the
/// catalogue has one (they run ascending by order: the core loader configuration, this, then order 0).
/// </summary>
public static class LoaderBootHook
{
    public static void Register(ProjectContext context, AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(catalog);
        context.PreInstall += project =>
        {
            var loader = catalog.LoadNow<LoaderConfigs>(LoaderConfigs.ResourceName)
                ?? throw new InvalidDataException($"The catalogue has no {LoaderConfigs.ResourceName}.");
            loader.Resolve(catalog);
            project.InstallerAssets.Insert(0, loader);
            if (catalog.LoadNow<ConfigsInstaller>(ConfigsInstaller.ResourceName) is { } configs)
            {
                configs.Resolve(catalog);
                project.InstallerAssets.Add(configs);
            }
        };
    }
}
