namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// An errand laid out in time by <see cref="ErrandPlanner"/>: the floor cell the baby is to be on at each
/// step from when it was planned, the steps it stands at its stop for the work, and which stop that is.
/// </summary>
internal sealed class ErrandPlan
{
    public List<int> Cells { get; } = new();

    /// <summary>The stop the errand is for, or -1 when it only gets the baby away to a safe zone.</summary>
    public int Stop { get; set; } = -1;

    /// <summary>The first step of the work at the stop, and the step after its last.</summary>
    public int WorkFrom { get; set; } = -1;

    public int WorkTo { get; set; } = -1;

    /// <summary>The game time of the plan's step 0.</summary>
    public double Start { get; set; }

    public bool IsWorkStep(int step) => step >= WorkFrom && step < WorkTo;

    public void Clear()
    {
        Cells.Clear();
        Stop = -1;
        WorkFrom = -1;
        WorkTo = -1;
    }
}
