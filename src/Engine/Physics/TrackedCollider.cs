namespace TinyHavoc.Engine.Physics;

/// <summary>
/// The physics' memory of one collider: what its overlaps were last tested with (shape version, trigger
/// flag, body), where it sits in the grids and whether it changed since it was filed there. Only
/// <see cref="TriggerTracker"/>, <see cref="ColliderFiling"/> and <see cref="ColliderGrid"/> read and write it.
/// </summary>
internal sealed class TrackedCollider
{
    /// <summary>Set when the collider joins the simulation, so its overlaps are tested afresh.</summary>
    public bool IsNew = true;

    public int ShapeVersion;
    public bool IsTrigger;
    public Rigidbody? Body;

    /// <summary>The key of the first of the collider's trigger pairs, or <see cref="TriggerPair.NoPair"/>.</summary>
    public long PairChain = TriggerPair.NoPair;

    /// <summary>The step in which the collider last moved or changed.</summary>
    public int ChangedStamp = -1;

    /// <summary>The last grid query that found the collider, so that one in many cells is found once.</summary>
    public int QueryStamp = -1;

    /// <summary>Reported as moved or changed since it was last filed, and waiting to be filed anew.</summary>
    public bool IsReported;

    /// <summary>Filed anew since the last step, so the trigger tracker looks at it again.</summary>
    public bool IsRefiled;

    /// <summary>The grid holding the collider, or null.</summary>
    public ColliderGrid? Grid;

    /// <summary>Too large for cells: kept in the grid's list of large colliders.</summary>
    public bool IsLarge;

    public int MinCellX;
    public int MinCellZ;
    public int MaxCellX;
    public int MaxCellZ;
}
