using System.Collections;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Fades the music on a source out, switches to the entry's clip and fades it in to the entry's volume,
/// over <c>fadeTime</c> seconds each way. With no entry, or a clip that fails to load, the music fades out
/// and stays stopped. Succeeds when the change is over; <see cref="Destroy"/> stops the fade where it is.
/// </summary>
public sealed class ChangeMusicCommand : AbstractCommand
{
    private readonly AudioSource m_audioSource;
    private readonly AudioConfig? m_audioConfig;
    private readonly float m_fadeTime;
    private Routine? m_disposable;

    [Inject]
    private AssetProvider m_assets = null!;

    public ChangeMusicCommand(AudioSource audioSource, AudioConfig? audioConfig, float fadeTime)
    {
        m_audioSource = audioSource ?? throw new ArgumentNullException(nameof(audioSource));
        m_audioConfig = audioConfig;
        m_fadeTime = fadeTime;
    }

    public override void Execute()
    {
        if (m_audioConfig == null)
        {
            StartChange(null);
            return;
        }

        m_audioConfig.AudioClip.TryLoadOrCallback(m_assets, operation => StartChange(operation.Result));
    }

    /// <summary>Stops the running fade, leaving the volume where it is; the command then never completes.</summary>
    public void Destroy()
    {
        m_disposable?.Stop();
        m_disposable = null;
    }

    private void StartChange(AudioClip? clip) => m_disposable = m_audioSource.StartRoutine(Change(clip));

    // Each wait yields until the frame count moves on: a routine started during Update is resumed again
    // in that same frame, which would count one frame's time twice.
    private IEnumerator Change(AudioClip? clip)
    {
        var time = m_audioSource.World.Time;
        var source = m_audioSource;
        if (source.Clip != null && source.IsPlaying)
        {
            var startVolume = source.Volume;
            for (var t = 0f; t < m_fadeTime;)
            {
                t = MathF.Min(t + time.UnscaledDeltaTime, m_fadeTime);
                source.Volume = startVolume * (1f - t / m_fadeTime);
                for (var frame = time.FrameCount; time.FrameCount == frame;)
                {
                    yield return null;
                }
            }
        }

        source.Stop();
        source.Volume = 0f;
        source.Clip = clip;
        if (clip == null)
        {
            Finish();
            yield break;
        }

        source.Play();
        for (var frame = time.FrameCount; time.FrameCount == frame;)
        {
            yield return null;
        }

        var volume = m_audioConfig!.Volume;
        for (var t = 0f; t < m_fadeTime;)
        {
            t = MathF.Min(t + time.UnscaledDeltaTime, m_fadeTime);
            source.Volume = t / m_fadeTime * volume;
            for (var frame = time.FrameCount; time.FrameCount == frame;)
            {
                yield return null;
            }
        }

        source.Volume = volume;
        Finish();
    }

    private void Finish()
    {
        m_disposable = null;
        OnCompleted(true);
    }
}
