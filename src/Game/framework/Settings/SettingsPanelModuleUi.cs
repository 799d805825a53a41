using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>Shows the <see cref="SettingsPanel"/> with the settings module and reports the module's load and show from it.</summary>
public sealed class SettingsPanelModuleUi : ModuleUi<SettingsPanelModule>
{
}
