namespace TinyHavoc.Engine.Physics;

/// <summary>
/// The trigger tracker's memory of one collider: what its overlaps were last tested with (shape version,
/// trigger flag, body) and where it sits in the tracker's grids. Only <see cref="TriggerTracker"/> and
/// <see cref="ColliderGrid"/> read and write it.
/// </summary>
internal sealed class TrackedCollider
{
    /// <summary>Set when the collider joins the simulation, so its overlaps are tested afresh.</summary>
    public bool IsNew = true;

    public int ShapeVersion;
    public bool IsTrigger;
    public Rigidbody? Body;

    /// <summary>The step in which the collider last moved or changed.</summary>
    public int ChangedStamp = -1;

    /// <summary>The last grid query that found the collider, so that one in many cells is found once.</summary>
    public int QueryStamp = -1;

    /// <summary>The grid holding the collider, or null.</summary>
    public ColliderGrid? Grid;

    /// <summary>Too large for cells: kept in the grid's list of large colliders.</summary>
    public bool IsLarge;

    public int MinCellX;
    public int MinCellZ;
    public int MaxCellX;
    public int MaxCellZ;
}
