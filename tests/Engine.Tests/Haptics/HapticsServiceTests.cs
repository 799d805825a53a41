/*
 * Checks the on/off switch of HapticsService with a recording backend: impacts requested while
 * Enabled is false are dropped, not queued, so only the first light and the last medium one
 * arrive.
 */
using TinyHavoc.Engine.Haptics;

namespace TinyHavoc.Engine.Tests.Haptics;

public sealed class HapticsServiceTests
{
    [Fact]
    public void ImpactsReachTheBackendOnlyWhileSwitchedOn()
    {
        var backend = new RecordingHapticsBackend();
        var haptics = new HapticsService(backend);

        haptics.LightImpact();
        haptics.Enabled = false;
        haptics.MediumImpact();
        haptics.LightImpact();
        haptics.Enabled = true;
        haptics.MediumImpact();

        Assert.Equal([HapticImpact.Light, HapticImpact.Medium], backend.Played);
    }
}
