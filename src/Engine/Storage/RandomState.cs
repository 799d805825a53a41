namespace TinyHavoc.Engine.Storage;

/// <summary>The four words of a xorshift128 generator; saving and restoring them replays the same draws.</summary>
public readonly record struct RandomState(uint X, uint Y, uint Z, uint W)
{
    /// <summary>All-zero words would make the generator return zero for ever.</summary>
    public bool IsValid => (X | Y | Z | W) != 0;
}
