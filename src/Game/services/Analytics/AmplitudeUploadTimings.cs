namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// How <see cref="AmplitudeEventUploader"/> paces its posts: events gathered for <see cref="Gather"/> go in one
/// batch of at most <see cref="MaxBatch"/>; a failed post is tried again after <see cref="FirstRetry"/>, the wait
/// doubling up to <see cref="MaxRetry"/>; each post gives up after <see cref="RequestTimeout"/>.
/// </summary>
public sealed record AmplitudeUploadTimings
{
    public static AmplitudeUploadTimings Default { get; } = new();

    public TimeSpan Gather { get; init; } = TimeSpan.FromSeconds(1);

    public int MaxBatch { get; init; } = 50;

    public TimeSpan FirstRetry { get; init; } = TimeSpan.FromSeconds(2);

    public TimeSpan MaxRetry { get; init; } = TimeSpan.FromMinutes(1);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
