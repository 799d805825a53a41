using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>Sits beside a <see cref="Button"/> anywhere in the game and opens the settings module on each click.</summary>
public sealed class SettingsPanelButton : Behaviour
{
    [Inject]
    private ModulesController m_modules = null!;

    private Button? m_button;

    protected override void Awake()
    {
        m_button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"SettingsPanelButton: Awake: no Button on {Name}!");
        m_button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => m_button?.OnClick.RemoveListener(OnClick);

    private void OnClick() => m_modules.TryShowModule(SettingsPanelModule.ModuleName, null);
}
