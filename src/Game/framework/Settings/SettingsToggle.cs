using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The look of a settings switch beside its <see cref="Toggle"/>: while enabled it shows the off group when
/// the toggle is off and the on group when it is on. It also matches them when enabled, so a switch set while
/// hidden never shows its old state.
/// </summary>
public sealed class SettingsToggle : Behaviour
{
    private Toggle? m_toggle;

    /// <summary>Shown while off; none is skipped.</summary>
    public GameObject? NocheckedGroup { get; set; }

    /// <summary>Shown while on; none is skipped.</summary>
    public GameObject? CheckedGroup { get; set; }

    public Toggle Toggle => m_toggle ??= GetComponent<Toggle>()
        ?? throw new InvalidOperationException($"SettingsToggle: no Toggle on {Name}!");

    protected override void OnEnable()
    {
        Toggle.OnValueChanged.AddListener(ShowGroups);
        ShowGroups(Toggle.IsOn);
    }

    protected override void OnDisable() => Toggle.OnValueChanged.RemoveListener(ShowGroups);

    private void ShowGroups(bool isOn)
    {
        NocheckedGroup?.SetActive(!isOn);
        CheckedGroup?.SetActive(isOn);
    }
}
