using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The settings' sound switch: one value, the user's <c>SoundEnabled</c>, drives the music, the sounds and
/// <see cref="IAudioManager.CanPlay"/> together. Each time the panel shows it pushes the stored value into the
/// audio manager and the toggle; a flip of the toggle stores it, pushes it and saves the user.
/// </summary>
public sealed class SoundSettingsButton : Behaviour
{
    [Inject]
    private IAudioManager m_audio = null!;

    [Inject]
    private User m_user = null!;

    public Toggle Toggle { get; set; } = null!;

    protected override void Awake() => Toggle.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy() => Toggle.OnValueChanged.RemoveListener(OnValueChanged);

    // Setting the toggle counts as a change when it differs, and the handler then stores and saves the same value.
    protected override void OnEnable()
    {
        var enabled = m_user.Data.SoundEnabled;
        Apply(enabled);
        Toggle.IsOn = enabled;
    }

    private void OnValueChanged(bool value)
    {
        m_user.Data.SoundEnabled = value;
        Apply(value);
        m_user.Save();
    }

    private void Apply(bool enabled)
    {
        m_audio.IsMusicActive = enabled;
        m_audio.IsSoundActive = enabled;
        m_audio.CanPlay = enabled;
    }
}
