namespace TinyHavoc.Game.Framework.Contracts;

public static class AnalyticsStatusExtension
{
    /// <summary>Events may be collected: consent given, or not yet asked.</summary>
    public static bool IsEnabled(this AnalyticsStatus status) =>
        status is AnalyticsStatus.Enabled or AnalyticsStatus.Awaiting;
}
