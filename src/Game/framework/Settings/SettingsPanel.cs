using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The settings module's panel, shown by <see cref="SettingsPanelModuleUi"/>: the sound and haptics switches
/// (their own components do the work) and the close button, which hides the whole module.
/// </summary>
public sealed class SettingsPanel : UIPanel
{
    [Inject]
    private ModulesController m_modules = null!;

    public Button CloseButton { get; set; } = null!;

    protected override void Awake() => CloseButton.OnClick.AddListener(OnClose);

    protected override void OnDestroy()
    {
        CloseButton.OnClick.RemoveListener(OnClose);
        base.OnDestroy();
    }

    private void OnClose() => m_modules.HideModule(SettingsPanelModule.ModuleName);
}
