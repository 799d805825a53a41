using TinyHavoc.Engine.Audio;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>An asset reference restricted to audio clips.</summary>
public sealed class AssetReferenceAudioClip : AssetReference<AudioClip>
{
    public AssetReferenceAudioClip()
    {
    }

    public AssetReferenceAudioClip(string assetKey)
        : base(assetKey)
    {
    }
}
