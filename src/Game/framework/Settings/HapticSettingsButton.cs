using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The settings' haptics switch over the user's <c>VibrationEnabled</c>: each time the panel shows it switches
/// the haptics to the stored value and sets the toggle; a flip stores, saves and switches, and turning haptics
/// on plays one light impact as feedback (showing the panel with haptics on plays none). Without a haptics service (a desktop without a pad) only the value is kept.
/// </summary>
public sealed class HapticSettingsButton : Behaviour
{
    [Inject]
    private User m_user = null!;

    [Inject(Optional = true)]
    private IHaptics? m_haptics;

    public Toggle Toggle { get; set; } = null!;

    protected override void Awake() => Toggle.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy() => Toggle.OnValueChanged.RemoveListener(OnValueChanged);

    protected override void OnEnable()
    {
        var enabled = m_user.Data.VibrationEnabled;
        if (m_haptics != null)
        {
            m_haptics.Enabled = enabled;
        }

        Toggle.IsOn = enabled;
    }

    // Showing the panel sets the toggle to the stored value, which also lands here: only a real flip buzzes.
    private void OnValueChanged(bool value)
    {
        var flipped = m_user.Data.VibrationEnabled != value;
        m_user.Data.VibrationEnabled = value;
        m_user.Save();
        if (m_haptics == null)
        {
            return;
        }

        m_haptics.Enabled = value;
        if (value && flipped)
        {
            m_haptics.LightImpact();
        }
    }
}
