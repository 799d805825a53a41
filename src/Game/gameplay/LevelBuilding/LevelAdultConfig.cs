using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// The adult tuning one level plays with: the shared asset's ray layers, and the level file's timings,
/// which every level states in its [adults] section, and the shared difficulty. A fresh copy, so the shared asset stays as loaded.
/// </summary>
public static class LevelAdultConfig
{
    public static AdultConfig Create(AdultConfig shared, AdultSettings settings)
    {
        ArgumentNullException.ThrowIfNull(shared);
        ArgumentNullException.ThrowIfNull(settings);
        return new AdultConfig
        {
            ForPlayerLayerMask = shared.ForPlayerLayerMask,
            OtherLayerMask = shared.OtherLayerMask,
            LookAtDuration = settings.LookAtDuration,
            DisableSuspicionDuration = settings.DisableSuspicionDuration,
            OnWatchDetectDuration = settings.OnWatchDetectDuration,
            OffsetFromPlayer = settings.OffsetFromPlayer,
            StayDuration = settings.StayDuration,
            Difficulty = shared.Difficulty,
        };
    }
}
