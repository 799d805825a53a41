/*
 * Fills an AdultSettings from optional fields, each with its own value rule and default, so an
 * empty section yields a complete record.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [adults], the tuning all adults of the level share; unset values take the defaults.</summary>
internal static class AdultSettingsReader
{
    public static AdultSettings Read(FieldSet fields)
    {
        var settings = new AdultSettings
        {
            LookAtDuration = fields.Optional("lookAtDuration", LevelValues.Wait, 0.5f),
            DisableSuspicionDuration = fields.Optional("disableSuspicionDuration", LevelValues.Wait, 0f),
            OnWatchDetectDuration = fields.Optional("onWatchDetectDuration", LevelValues.Wait, 0f),
            OffsetFromPlayer = fields.Optional("offsetFromPlayer", LevelValues.Gap, 0.5f),
            StayDuration = fields.Optional("stayDuration", LevelValues.Wait, 1f),
        };
        // Has to follow the reads above, because they are what names the keys this section
        // accepts.
        fields.ReportUnknownKeys();
        return settings;
    }
}
