namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>Where an object of mischief stands between intact, broken and repaired.</summary>
public enum MischeafState
{
    /// <summary>Intact and available; the baby may start breaking it.</summary>
    Worked = 0,

    /// <summary>Broken; adults may notice and repair it.</summary>
    Broken = 1,

    /// <summary>An adult repair is under way.</summary>
    Fixing = 2,

    /// <summary>Repaired by adults; available again.</summary>
    Fixed = 3,

    /// <summary>Inert decoration: not part of the level's list, ignores the baby.</summary>
    Decorate = 4,

    /// <summary>The baby is breaking it right now.</summary>
    Broking = 5,
}
