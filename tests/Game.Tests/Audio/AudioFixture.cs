/*
 * Builds a complete audio setup in its constructor and hands its parts to the tests. A name leads
 * to a database entry, the entry to the key "test/" plus the name, and that key to a loader in the
 * catalogue which counts its runs. Tests call Manager, step Host so that loads and fades move on,
 * then read Backend, Loads and Log. Two fixtures given the same preferences share their stored
 * switches.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Audio;

/// <summary>
/// A world with a recording backend, a catalogue of small test clips that count their loads, and an audio
/// manager installed the way the game installs it. The entries: "Win" (volume 0.5), "Click", "Calm" (0.8),
/// "Storm" (0.5) and "Broken", whose clip fails to load.
/// </summary>
internal sealed class AudioFixture
{
    public const string Win = "Win";
    public const string Click = "Click";
    public const string Calm = "Calm";
    public const string Storm = "Storm";
    public const string Broken = "Broken";

    private readonly Dictionary<string, int> m_loads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> m_clips = new(StringComparer.Ordinal);

    public AudioFixture(IPreferences? preferences = null)
    {
        // Log and Backend are set by property initialisers, which run before the constructor body,
        // so both are ready here.
        Host = new HeadlessHost(log: new Logger(Log));
        AudioSystem.Of(Host.World).Backend = Backend;
        Preferences = preferences ?? new MemoryPreferences();

        var catalog = new AssetCatalog();
        // The number is the clip's length in seconds; the volume belongs to the entry further
        // down. Music clips are long enough to outlast the fades in the tests.
        AddClip(catalog, Win, 0.5f);
        AddClip(catalog, Click, 0.05f);
        AddClip(catalog, Calm, 4f);
        AddClip(catalog, Storm, 4f);
        // This entry bypasses AddClip, so it has no stored clip and no load count: Clip throws for
        // it and Loads stays at 0. Tests count its failures in the log instead.
        catalog.Add<AudioClip>("test/" + Broken, Broken, () => throw new IOException("unreadable"));
        var database = new AudioDatabase(
            new AudioConfig(Win, new AssetReferenceAudioClip("test/" + Win), 0.5f),
            new AudioConfig(Click, new AssetReferenceAudioClip("test/" + Click)),
            new AudioConfig(Calm, new AssetReferenceAudioClip("test/" + Calm), 0.8f),
            new AudioConfig(Storm, new AssetReferenceAudioClip("test/" + Storm), 0.5f),
            new AudioConfig(Broken, new AssetReferenceAudioClip("test/" + Broken)));

        Container = new DiContainer(Host.World);
        SignalBusInstaller.Install(Container);
        Container.BindInstance(Preferences);
        Container.BindInstance(new AssetProvider(Host.World, catalog));
        Container.Install(new AudioInstaller(AudioManagerTemplate.Create(), database));
        // The bindings are all in place before Initialize, and the manager is resolved after it,
        // ready for use.
        Container.Initialize();
        Manager = (AudioManager)Container.Resolve<IAudioManager>();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public RecordingAudioBackend Backend { get; } = new();

    public IPreferences Preferences { get; }

    public DiContainer Container { get; }

    public AudioManager Manager { get; }

    public AudioClip Clip(string name) => m_clips[name];

    /// <summary>
    /// A name that was never loaded gives 0, as it has no entry in the dictionary.
    /// </summary>
    public int Loads(string name) => m_loads.GetValueOrDefault(name);

    /// <summary>Every voice started for the named clip, in start order.</summary>
    public List<RecordedVoice> VoicesOf(string name) => Backend.Voices.Where(voice => voice.Clip == m_clips[name]).ToList();

    private void AddClip(AssetCatalog catalog, string name, float seconds)
    {
        // One channel at 100 samples a second, so 0.05 seconds makes 5 samples. They stay silent,
        // as voices are recognised by their clip and not by what they sound like.
        var clip = new AudioClip(name, new float[(int)(seconds * 100)], 1, 100);
        m_clips.Add(name, clip);
        catalog.Add("test/" + name, name, () =>
        {
            // The count rises per run of the loader, while the clip returned is the same object
            // each time, which lets VoicesOf match voices by clip.
            m_loads[name] = Loads(name) + 1;
            return clip;
        });
    }
}
