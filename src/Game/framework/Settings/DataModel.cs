using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>The settings module's data model, bound by its <see cref="Installer"/>.</summary>
[StoredTypeName("Tavro.Modules.SettingsPanel.Model.DataModel")]
public sealed class DataModel : DataModel<Data>
{
}
