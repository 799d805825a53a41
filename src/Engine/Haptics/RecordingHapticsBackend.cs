namespace TinyHavoc.Engine.Haptics;

/// <summary>Remembers every impact it was asked to play, in order.</summary>
public sealed class RecordingHapticsBackend : IHapticsBackend
{
    private readonly List<HapticImpact> m_played = new();

    public IReadOnlyList<HapticImpact> Played => m_played;

    public void Play(HapticImpact impact) => m_played.Add(impact);

    public void Clear() => m_played.Clear();
}
