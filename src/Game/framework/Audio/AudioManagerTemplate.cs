using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>The audio manager's object: the manager with a child source for the short sounds and one for the music.</summary>
public static class AudioManagerTemplate
{
    public const string Name = "AudioManager";

    public static Template Create() => new(Name, Build);

    private static void Build(GameObject root)
    {
        var manager = root.AddComponent<CustomAudioManager>();
        manager.SoundsSource = AddSource(root, "SoundsSource");
        manager.MusicSource = AddSource(root, "MusicSource");
    }

    private static AudioSource AddSource(GameObject root, string name)
    {
        var source = root.World.CreateObject(name, root.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
