namespace TinyHavoc.Game.Services.Analytics;

/// <summary>What the application gives analytics and the geo lookup at launch; the game's boot binds it in the project container.</summary>
public sealed record AnalyticsSettings
{
    public static AnalyticsSettings Default { get; } = new();

    /// <summary>The folder the local provider files go under (in "analytics/"); null writes no files.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The product-analytics events endpoint given at launch, in place of the configured one; null keeps that.</summary>
    public string? AmplitudeUrl { get; init; }

    /// <summary>The geo lookup's address given at launch, in place of the configured one; null keeps that.</summary>
    public string? GeoUrl { get; init; }

    /// <summary>Write every event to the log (and so the console) as a provider sends it.</summary>
    public bool LogEvents { get; init; }
}
