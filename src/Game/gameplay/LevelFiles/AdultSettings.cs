/*
 * Holds required, init-only values, so whoever builds the record must supply each one, as
 * AdultSettingsReader does, and cannot reassign them later.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The tuning every adult of a level shares.</summary>
public sealed record AdultSettings
{
    public required float LookAtDuration { get; init; }

    public required float DisableSuspicionDuration { get; init; }

    public required float OnWatchDetectDuration { get; init; }

    public required float OffsetFromPlayer { get; init; }

    public required float StayDuration { get; init; }
}
