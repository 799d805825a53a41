using TinyHavoc.Engine.Desktop;

namespace TinyHavoc.Smoke;

/// <summary>The display the app's windows open on: this machine's, or an Xvfb started for these tests and stopped after them.</summary>
public sealed class SmokeDisplay : IDisposable
{
    private readonly VirtualDisplay? m_virtual = VirtualDisplay.StartIfNeeded();

    /// <summary>The DISPLAY to hand to the app; null leaves its environment as it is.</summary>
    public string? Name => m_virtual?.Name;

    public void Dispose() => m_virtual?.Dispose();
}
