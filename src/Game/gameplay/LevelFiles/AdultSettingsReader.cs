namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [adults], the tuning all adults of the level share; unset values take the defaults.</summary>
internal static class AdultSettingsReader
{
    public static AdultSettings Read(FieldSet fields)
    {
        var settings = new AdultSettings
        {
            LookAtDuration = fields.Optional("lookAtDuration", LevelValues.NonNegative, 0.5f),
            DisableSuspicionDuration = fields.Optional("disableSuspicionDuration", LevelValues.NonNegative, 0f),
            OnWatchDetectDuration = fields.Optional("onWatchDetectDuration", LevelValues.NonNegative, 0f),
            OffsetFromPlayer = fields.Optional("offsetFromPlayer", LevelValues.NonNegative, 0.5f),
            StayDuration = fields.Optional("stayDuration", LevelValues.NonNegative, 1f),
        };
        fields.ReportUnknownKeys();
        return settings;
    }
}
