using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>One entry of the <see cref="AudioDatabase"/>: the name callers ask for, the clip and its volume.</summary>
public sealed class AudioConfig
{
    [SerializeField]
    private string m_audioClipName = string.Empty;

    [SerializeField]
    private AssetReferenceAudioClip m_audioClip = new();

    [SerializeField]
    private float m_volume = 1f;

    public AudioConfig()
    {
    }

    public AudioConfig(string audioClipName, AssetReferenceAudioClip audioClip, float volume = 1f)
    {
        m_audioClipName = audioClipName ?? throw new ArgumentNullException(nameof(audioClipName));
        m_audioClip = audioClip ?? throw new ArgumentNullException(nameof(audioClip));
        m_volume = volume;
    }

    /// <summary>Compared exactly (ordinal, case-sensitive).</summary>
    public string AudioClipName => m_audioClipName;

    public AssetReferenceAudioClip AudioClip => m_audioClip;

    /// <summary>Volume scale of the clip, in [0, 1].</summary>
    public float Volume => m_volume;

    public override string ToString() => $"AudioConfig '{m_audioClipName}' ({m_audioClip.AssetKey}, {m_volume})";
}
