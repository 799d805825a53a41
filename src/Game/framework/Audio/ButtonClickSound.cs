using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Sits beside a <see cref="Button"/> and asks for its click sound through the signal bus on every click.</summary>
public sealed class ButtonClickSound : Behaviour
{
    [Inject]
    private SignalBus m_signalBus = null!;

    private Button? m_button;

    /// <summary>The sound's name in the audio database; set by the panel's template.</summary>
    public string SoundName { get; set; } = string.Empty;

    protected override void Awake()
    {
        m_button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"ButtonClickSound: Awake: no Button on {Name}!");
        m_button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => m_button?.OnClick.RemoveListener(OnClick);

    private void OnClick() => m_signalBus.Fire(new PlaySoundSignal(SoundName));
}
