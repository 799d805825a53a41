using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>The settings module's installer, run by the boot: binds the module's <see cref="DataModel"/>.</summary>
public sealed class Installer : ScriptableModuleInstaller
{
    protected override void InstallModuleBindings() => BindData<DataModel>();
}
