using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Plays short sounds by name as overlapping one-shots on one source, under a single cool-down shared by
/// every sound, and switches the looping music with a cross-fade. The stored switches mute the sources;
/// <see cref="CanPlay"/> stops sounds and music changes from starting at all. <see cref="CustomAudioManager"/>
/// adds the global volume to what a switch drives.
/// </summary>
public class AudioManager : Behaviour, IAudioManager
{
    private readonly SubscriptionBag m_subscriptions = new();

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject]
    private IAudioDatabase m_audioDatabase = null!;

    [Inject]
    private PlaySoundCommandFactory m_playSoundFactory = null!;

    [Inject]
    private ChangeMusicCommandFactory m_changeMusicFactory = null!;

    [Inject]
    private AudioSwitches m_switches = null!;

    private ChangeMusicCommand? m_changeMusicCommand;
    private float m_cooldown;

    /// <summary>Plays all short sounds; set by the object's template.</summary>
    public AudioSource SoundsSource { get; set; } = null!;

    /// <summary>Plays the music, looping; set by the object's template.</summary>
    public AudioSource MusicSource { get; set; } = null!;

    public bool CanPlay { get; set; } = true;

    /// <summary>True while the cool-down of the last sound played with one runs.</summary>
    public bool IsCooldown => m_cooldown > 0f;

    public float Volume
    {
        get => AudioSystem.Of(World).Volume;
        set => AudioSystem.Of(World).Volume = value;
    }

    public bool IsSoundActive
    {
        get => m_switches.IsSoundActive;
        set
        {
            m_switches.IsSoundActive = value;
            OnSwitchesApplied();
            SoundsSource.Mute = !value;
        }
    }

    public bool IsMusicActive
    {
        get => m_switches.IsMusicActive;
        set
        {
            m_switches.IsMusicActive = value;
            OnSwitchesApplied();
            MusicSource.Mute = !value;
        }
    }

    public void PlaySound(string soundName, float pitch, float cooldown)
    {
        if (m_cooldown > 0f || !CanPlay || string.IsNullOrEmpty(soundName))
        {
            return;
        }

        var entry = m_audioDatabase.GetSoundByName(soundName);
        if (entry == null)
        {
            return;
        }

        m_playSoundFactory.Create(SoundsSource, entry, pitch).Execute();
        if (cooldown > 0f)
        {
            m_cooldown = cooldown;
        }
    }

    public void PlayMusic(string musicName, float fadeTime)
    {
        if (!CanPlay)
        {
            return;
        }

        var entry = m_audioDatabase.GetSoundByName(musicName);
        m_changeMusicCommand?.Destroy();
        var command = m_changeMusicFactory.Create(MusicSource, entry, fadeTime);
        m_changeMusicCommand = command;
        command.Completed += OnMusicChanged;
        command.Execute();
    }

    public void MuteSounds() => IsSoundActive = false;

    public void MuteMusic() => IsMusicActive = false;

    public void UnMuteSounds() => IsSoundActive = true;

    public void UnMuteMusic() => IsMusicActive = true;

    protected override void Awake()
    {
        // One manager serves the whole run, across scene loads.
        World.KeepAlive(GameObject);
        m_subscriptions.Add(m_signalBus.Subscribe<PlaySoundSignal>(OnPlaySoundSignal));
        MusicSource.Loop = true;
        OnSwitchesApplied();
        SoundsSource.Mute = !m_switches.IsSoundActive;
        MusicSource.Mute = !m_switches.IsMusicActive;
    }

    /// <summary>Called after a switch is stored (and once at start), before the sources are muted to match.</summary>
    protected virtual void OnSwitchesApplied()
    {
    }

    protected override void Update()
    {
        if (m_cooldown > 0f)
        {
            // Real time, as the sources play by it: a paused game must not hold the button clicks back.
            m_cooldown -= World.Time.UnscaledDeltaTime;
        }
    }

    protected override void OnDestroy() => m_subscriptions.Clear();

    private void OnPlaySoundSignal(PlaySoundSignal signal) => PlaySound(signal.SoundName, signal.Pitch, signal.Cooldown);

    // An older change whose clip was still loading may finish after a newer one began; it clears the slot even so.
    private void OnMusicChanged(ICommand command, bool result) => m_changeMusicCommand = null;
}
