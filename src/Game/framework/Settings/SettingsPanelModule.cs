using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>The settings module: shown by name from any <see cref="SettingsPanelButton"/>; its UI holds the panel.</summary>
public sealed class SettingsPanelModule : Module
{
    public const string ModuleName = nameof(SettingsPanelModule);
}
