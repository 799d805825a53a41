namespace TinyHavoc.Game.Adults;

/// <summary>How alarmed a state makes the adult look; the vision cone takes the matching colour.</summary>
public enum AdultAlert
{
    /// <summary>Patrolling, shocked at the end, or no state at all.</summary>
    Calm = 0,

    /// <summary>Suspicious, or going to a broken object it saw.</summary>
    Warning = 1,

    /// <summary>Catching the baby, or going to a broken object it heard.</summary>
    Detect = 2,
}
