namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The player's consent to analytics.</summary>
public enum AnalyticsStatus
{
    Enabled = 0,
    Disabled = 1,
    Awaiting = 2,
}
