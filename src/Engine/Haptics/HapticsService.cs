namespace TinyHavoc.Engine.Haptics;

/// <summary>Forwards impacts to a backend while switched on; switched off, nothing reaches the device.</summary>
public sealed class HapticsService : IHaptics
{
    private readonly IHapticsBackend m_backend;

    public HapticsService(IHapticsBackend backend)
    {
        m_backend = backend ?? throw new ArgumentNullException(nameof(backend));
    }

    public bool Enabled { get; set; } = true;

    public void LightImpact() => Play(HapticImpact.Light);

    public void MediumImpact() => Play(HapticImpact.Medium);

    private void Play(HapticImpact impact)
    {
        if (Enabled)
        {
            m_backend.Play(impact);
        }
    }
}
