namespace TinyHavoc.Game.Framework.Modules;

/// <summary>The module configurations the loader and the controller read; the boot's loader configuration provides them.</summary>
public interface IModuleConfigs
{
    LoadingModuleConfig? MainModuleConfig { get; }

    IReadOnlyList<LoadingModuleConfig> Configs { get; }
}
